namespace Porchlight.LiveOps;

// An event's art comes either in a bundle of its own or as single pictures from the file server.
public abstract partial class LiveOp
{
    public string iconPath = "";
    public string graphicPath = "";
    public string representationPath = "";
    public string tutorialFirstImagePath = "";

    public string assetbundle = "";
    public string prefabName = "";
    public string rewardBanner = "";
    public bool rewardRibbons;

    /// <summary>The picture of a goal key, from the bundle that all events share. It is the same object every time.</summary>
    public static Sprite? GetTargetSprite(string goalKey)
    {
        var sprite = AssetBundleManager.instance.GetFileFromBundle<Sprite>(Model.graphicsBundleName, goalKey);
        if (sprite is null)
            Log.Error($"[LiveOpTournament] Graphics AssetBundle {Model.graphicsBundleName} didn't include '{goalKey}' sprite");
        return sprite;
    }

    /// <summary>Always answers, with null when the bundle or the asset cannot be had.</summary>
    public static void GetAssetFromBundle<T>(string bundleName, string itemName, Action<T?> onResult) where T : class =>
        AssetBundleManager.instance.GetAssetBundle(bundleName, 0, bundle => onResult(bundle.LoadAsset<T>(itemName)), () => onResult(null));

    public bool HasReadyResources(IReadOnlyDictionary<string, Sprite> pictures)
    {
        if (assetbundle.Length > 0)
            return AssetBundleManager.instance.IsBundleReady(assetbundle);

        return Has(graphicPath, "it's missing") && Has(representationPath, "it's missing") && rewards.TrueForAll(step =>
            (!step.HasPicture || Has(step.iconPath, "its reward is missing"))
            && step.rewards.TrueForAll(reward => Has(reward.iconPath, "its reward is missing missing")));

        bool Has(string path, string reason)
        {
            var isThere = path.Length == 0 || pictures.ContainsKey(path);
            if (!isThere)
                Log.Error($"{uiq} rejected because {reason} {path}");
            return isThere;
        }
    }

    public void DownloadResources()
    {
        foreach (var path in PicturePaths().Where(path => path.Length > 0))
            CDNDownloader.DownloadResource(path);

        if (assetbundle.Length > 0)
        {
            AssetBundleManager.instance.GetAssetBundle(assetbundle, 0,
                _ => Log.Info($"{assetbundle} assetbundle for liveop {uiq}"),
                () => Log.Info($"The event {uiq} waits for its bundle {assetbundle}, whose download failed."));
        }
    }

    // With a bundle, the graphic is a file of that bundle, not a path on the file server.
    IEnumerable<string> PicturePaths() =>
    [
        iconPath,
        assetbundle.Length > 0 ? "" : graphicPath,
        representationPath,
        tutorialFirstImagePath,
        .. rewards.SelectMany(step => step.rewards.Select(reward => reward.iconPath).Prepend(step.HasPicture ? step.iconPath : "")),
    ];
}

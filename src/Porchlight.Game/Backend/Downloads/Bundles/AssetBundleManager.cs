namespace Porchlight.Backend;

/// <summary>Fetches bundles by name, once however many ask, and keeps them for the rest of the run.</summary>
public sealed class AssetBundleManager : Component
{
    const string urlCache = "urlAssetBundle.{0}";
    const string versionCache = "versionCache.{0}";
    const string ServerPath = "match/assetbundle/{0}";

    static AssetBundleManager? current;

    readonly Dictionary<string, BundleDownload> downladingAssetBundles = [];

    public static AssetBundleManager instance => current.Exists() ? current : current = World.Find<AssetBundleManager>() ?? Create();

    public Dictionary<string, Bundle> assetBundles { get; } = [];

    public static void SaveUrl(string name, string address, int version)
    {
        Preferences.SetString(urlCache.Formatted(name), address);
        Preferences.SetInt(versionCache.Formatted(name), version);
    }

    public static string GetUrlFromPrefs(string name) => Preferences.GetString(urlCache.Formatted(name));

    public static int GetVersionFromPrefs(string name) => Preferences.GetInt(versionCache.Formatted(name));

    public bool IsBundleReady(string name) => assetBundles.ContainsKey(name);

    /// <summary>Null unless the bundle is loaded and has such an asset; see <see cref="BundleAssets.LoadAsset{T}"/>.</summary>
    public T? GetFileFromBundle<T>(string bundleName, string assetName) where T : class =>
        assetBundles.GetValueOrDefault(bundleName)?.LoadAsset<T>(assetName);

    /// <summary>Calls one of the two callbacks, once; for a loaded bundle, before it returns.</summary>
    public void GetAssetBundle(string? name, int version, Action<Bundle>? onResult, Action? onError = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Attempting to download bundle without name");
            onError?.Invoke();
        }
        else if (assetBundles.TryGetValue(name, out var bundle))
        {
            onResult?.Invoke(bundle);
        }
        else
        {
            DownloadAssetBundle(name, version, onResult, onError);
        }
    }

    public void DownloadAssetBundle(string name, int version, Action<Bundle>? onResult, Action? onError = null) =>
        Enlist(name, version, new(onResult, onError));

    /// <summary>Takes over from an earlier request for the same bundle's progress, which hears no more.</summary>
    public void DownloadAssetBundleWithProgress(string name, int version, Action<float>? onProgressChanged, Action<Bundle>? onResult,
        Action? onError = null) =>
        Enlist(name, version, new(onResult, onError, progress => onProgressChanged?.Invoke(progress)));

    static AssetBundleManager Create() =>
        SceneObject.Create(nameof(AssetBundleManager)).With(new DontDestroyOnLoadBehaviour()).Add<AssetBundleManager>();

    void Enlist(string name, int version, BundleData request)
    {
        if (!downladingAssetBundles.TryGetValue(name, out var download))
        {
            download = downladingAssetBundles[name] = new(name);
            CDNDownloader.GetCDNPath(ServerPath.Formatted(name),
                address => StartRoutine(DownloadBundleRoutine(download, version, address)), () => TryToLoadFromCache(download));
        }

        download.Add(request);
    }

    IEnumerator DownloadBundleRoutine(BundleDownload download, int version, string address)
    {
        Log.Info($"{address} downloading assetbundle");

        // An address that has worked is the way back to the copy on the disk, so only another that works may replace it.
        if (GetUrlFromPrefs(download.Name).Length == 0)
            SaveUrl(download.Name, address, version);

        var load = Bundle.Load(address, version);
        while (!load.IsDone)
        {
            download.Report(load.Progress);
            yield return null;
        }

        if (load.Bundle is { } bundle)
        {
            CDNDownloader.OnDownloaded(address);
            SaveUrl(download.Name, address, version);
            End(download, assetBundles[download.Name] = bundle);
            yield break;
        }

        CDNDownloader.OnError(address, load.Error, load.Request);
        if (download.CacheTried)
            End(download, null);
        else
            TryToLoadFromCache(download);
    }

    void TryToLoadFromCache(BundleDownload download)
    {
        Log.Info($"TryToLoadFromCache: {download.Name}");
        download.CacheTried = true;
        if (GetUrlFromPrefs(download.Name) is { Length: > 0 } address)
        {
            StartRoutine(DownloadBundleRoutine(download, GetVersionFromPrefs(download.Name), address));
            return;
        }

        // The failed download has been told; a player who never had the bundle has no copy of it yet, which is no fault.
        Log.Info($"No copy of the bundle \"{download.Name}\" is kept from an earlier run.");
        End(download, null);
    }

    void End(BundleDownload download, Bundle? bundle)
    {
        downladingAssetBundles.Remove(download.Name);
        download.Answer(bundle);
    }
}

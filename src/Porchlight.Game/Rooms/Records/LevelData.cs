namespace Porchlight.Rooms;

/// <summary>A room as it was authored. Its name keys its prices, rewards and dialogues.</summary>
public sealed class LevelData : Asset
{
    LevelRuntimeData? dataOverride;

    public required string name { get; init; }

    public int index { get; init; }

    /// <summary>The folder of a room that ships with the game; null for one that is downloaded.</summary>
    public Lazy<Bundle>? builtInFiles { get; init; }

    public string assetBundleName { get; init; } = "";

    public string templateName { get; init; } = "";

    public string previewName { get; init; } = "";

    public Sprite? downloadedPreview { get; set; }

    public string[] characters { get; init; } = [];

    public string startDialogueKey { get; init; } = "";

    public SceneObject? viewTemplate => builtInFiles is null ? null : TemplateIn(builtInFiles.Value);

    /// <summary>The task scenes of a built-in room. Those of a downloaded one are in its bundle.</summary>
    public IReadOnlyList<NameTemplatePair> storyTasks => field ??= builtInFiles is null ? [] : [.. TasksIn(builtInFiles.Value)];

    public LevelRuntimeData data => dataOverride ?? Manager.Get<LevelManager>().GetPlayerLevel(index);

    static DownloadModel Downloads => Manager.Get<ModelManager>().download;

    string BundleName => Downloads.GetRoomAssetBundleName(assetBundleName);

    /// <summary>Shows every reader of <see cref="data"/> another record than the player's.</summary>
    public void SetDataOverride(LevelRuntimeData record) => dataOverride = record;

    public void ClearDataOverride() => dataOverride = null;

    public bool IsIncludedInBuild() => builtInFiles is not null;

    /// <summary>Null until the room's bundle has been loaded.</summary>
    public SceneObject? GetTemplate() => viewTemplate ?? GetLevelFromBundle();

    public SceneObject? GetLevelFromBundle() =>
        AssetBundleManager.instance.assetBundles.TryGetValue(BundleName, out var bundle) ? TemplateIn(bundle) : null;

    /// <summary>The view that a room's files describe, named after this room and tied to it.</summary>
    public SceneObject? TemplateIn(Bundle files)
    {
        var template = files.LoadAsset<SceneObject>(templateName + BundleTemplates.Extension);
        if (template?.Find<LevelRepBase>() is { } view)
            (template.Name, view.levelData, view.index) = (name, this, index);
        return template;
    }

    public float GetAssetBundleSize() => Downloads.GetAssetBundleSize(assetBundleName);

    public void DownloadAssetBundle(Action<float>? onProgress, Action<Bundle>? onFinish, Action? onError)
    {
        if (AssetBundleManager.instance.assetBundles.TryGetValue(BundleName, out var bundle))
        {
            onProgress?.Invoke(1);
            onFinish?.Invoke(bundle);
        }
        else
        {
            AssetBundleManager.instance.DownloadAssetBundleWithProgress(BundleName, 0, onProgress, onFinish, onError);
        }
    }

    IEnumerable<NameTemplatePair> TasksIn(Bundle files) =>
        from file in files.Names
        let task = Path.GetFileNameWithoutExtension(file)
        where Path.GetExtension(file) == BundleTemplates.Extension && task != templateName
        let template = files.LoadAsset<SceneObject>(file)
        where template is not null
        select new NameTemplatePair(task, template);
}

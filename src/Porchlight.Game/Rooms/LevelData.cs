/*
 * Names a room's bundle, template and preview, and gets the bundle from AssetBundleManager under
 * the name that the download model gives it.
 */
namespace Porchlight.Rooms;

// TODO(Rooms): the rest of a room's definition.
/// <summary>A room as it was authored.</summary>
public sealed class LevelData : Asset
{
    public required string name { get; init; }

    public string assetBundleName { get; init; } = "";

    public string templateName { get; init; } = "";

    public string previewName { get; init; } = "";

    static DownloadModel Downloads => Manager.Get<ModelManager>().download;

    public float GetAssetBundleSize() => Downloads.GetAssetBundleSize(assetBundleName);

    /// <summary>
    /// If AssetBundleManager already holds the bundle, progress 1 and the finish are reported
    /// before this method returns, so a caller must be ready for its callbacks during the call.
    /// </summary>
    public void DownloadAssetBundle(Action<float>? onProgress, Action<Bundle>? onFinish, Action? onError)
    {
        var bundleName = Downloads.GetRoomAssetBundleName(assetBundleName);
        if (AssetBundleManager.instance.assetBundles.TryGetValue(bundleName, out var bundle))
        {
            onProgress?.Invoke(1);
            onFinish?.Invoke(bundle);
        }
        else
        {
            AssetBundleManager.instance.DownloadAssetBundleWithProgress(bundleName, 0, onProgress, onFinish, onError);
        }
    }
}

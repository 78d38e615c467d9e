/*
 * Opens a shipped bundle on a worker at its first use, keeps it open for later calls, and passes
 * the wanted asset to the callback.
 */
namespace Porchlight.Backend;

/// <summary>Loads from the bundles that ship with the game, without asking the server.</summary>
public static class AssetBundleUtil
{
    static readonly Dictionary<string, Bundle> opened = [];

    public static IEnumerator LoadAsset<T>(string bundleName, string objectNameToLoad, Action<T?> onFinish) where T : class
    {
        if (!opened.ContainsKey(bundleName))
        {
            var opening = Worker.Run(() => Bundle.FromResources($"bundles/{bundleName}"));
            yield return opening;
            // Two routines may open the same bundle at once; TryAdd keeps the first. A failed
            // opening is not stored, so the callback gets null and the next call tries again.
            if (opening.Error is null)
                opened.TryAdd(bundleName, opening.Result);
            else
                Log.Error(opening.Error.Message);
        }

        onFinish(opened.GetValueOrDefault(bundleName)?.LoadAsset<T>(objectNameToLoad));
    }
}

using Newtonsoft.Json;

namespace Porchlight.App;

/// <summary>The identity of the build as it shipped, for tools that must read it from the game's own files.</summary>
public sealed record RuntimePlayerSettingsInstance(
    string bundleVersion, string bundleIdentifier, string androidBundleVersionCode, string iPhoneBundleIdentifier);

/// <summary>Reads <see cref="RuntimePlayerSettingsInstance"/> afresh on every call; nothing in the game needs it yet.</summary>
public static class RuntimePlayerSettings
{
    public const string ASSET_PATH_IN_RESOURCES = "RuntimePlayerSettings";

    static RuntimePlayerSettingsInstance? loadedAsset;

    public static RuntimePlayerSettingsInstance? get
    {
        get
        {
            loadedAsset = Resources.TryReadText($"{ASSET_PATH_IN_RESOURCES}.json", out var text)
                ? JsonConvert.DeserializeObject<RuntimePlayerSettingsInstance>(text)
                : null;
            if (loadedAsset is null)
                Log.Error("There's no RuntimePlayerSettings asset in Resources!");
            return loadedAsset;
        }
    }
}

/*
 * Answers the engine's requests for sprite atlases while the component is enabled. A request's tag
 * is turned into a bundle name through RegisteredAtlasses, the bundle is fetched, and its sprites
 * for that tag go back through the callback as a new atlas.
 */
namespace Porchlight.App;

/// <summary>Supplies sprite atlases out of the rooms' bundles.</summary>
public sealed class SpriteAtlasesRegistrator : Component
{
    public required AtlasesSO RegisteredAtlasses;

    protected override void OnEnabled()
    {
        SpriteAtlas.Requested += RequestAtlas;
        SpriteAtlas.Registered += AtlasRegistered;
    }

    protected override void OnDisabled()
    {
        SpriteAtlas.Requested -= RequestAtlas;
        SpriteAtlas.Registered -= AtlasRegistered;
    }

    static void AtlasRegistered(SpriteAtlas atlas) => Log.Info($"Atlas {atlas.Name} was registered.");

    void RequestAtlas(string tag, Action<SpriteAtlas> callback)
    {
        var bundleName = RegisteredAtlasses.FindBundleName(tag);
        // The callback runs only once the bundle has arrived; a failure is logged and leaves it
        // uncalled.
        AssetBundleManager.instance.GetAssetBundle(bundleName, 0,
            bundle => callback(new(tag, bundle.LoadAllAssets<Sprite>(tag))),
            () => Log.Info($"Getting AssetBundle{bundleName} failed for atlas {tag}"));
    }
}

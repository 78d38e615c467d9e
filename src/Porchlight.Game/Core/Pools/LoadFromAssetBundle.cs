namespace Porchlight.Core;

/// <summary>Clones a template out of a bundle that ships with the game, and then points the board's input at the board's camera.</summary>
public sealed class LoadFromAssetBundle : Component
{
    public required string assetBundleName;
    public required string templateName;

    protected override void OnFirstFrame() => StartRoutine(AssetBundleUtil.LoadAsset<SceneObject>(assetBundleName, templateName, Show));

    void Show(SceneObject? template)
    {
        (template ?? throw new MissingResourceException($"{assetBundleName}/{templateName}")).Clone(Owner);
        if (ControlAssistant.main.Exists())
            ControlAssistant.main.controlCamera = GameCamera.camera;
    }
}

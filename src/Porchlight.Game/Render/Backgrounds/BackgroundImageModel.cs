using System.Globalization;

namespace Porchlight.Render;

/// <summary>Chooses a downloaded picture to stand behind the level, by how far the player has come.</summary>
public sealed class BackgroundImageModel : ModelModule
{
    const int EndOfList = -1;

    Sprite? backgroundImage;
    string? backgroundImageName;

    public Sprite? getBackgroundImage() => backgroundImage;

    public string? getBackgroundImageName() => backgroundImageName;

    public string GetBackgroundAssetBundleName() => Read("backgrounds.assetbundle.name", "");

    public string GetBackgroundImageName(int backgroundIndex) => Read($"minigame.background.{backgroundIndex}", "woodBackground");

    /// <summary>The level from which a picture shows.</summary>
    public string GetBackgroundImageRange(int backgroundIndex) => Read($"minigame.background.{backgroundIndex}.level", "-1");

    /// <summary>The number of the picture for the player's level, counted from 1; 0 when there is none.</summary>
    public int getCurrentRange()
    {
        var range = 0;
        while (HasReached(int.Parse(GetBackgroundImageRange(range + 1), CultureInfo.InvariantCulture)))
            range++;
        return range;
    }

    /// <summary>The picture for a level that starts now, or null for the built-in scenery.</summary>
    public Sprite? GetCurrentPicture()
    {
        var range = getCurrentRange();
        if (range == 0)
            return null;
        if (GetBackgroundImageName(range) != backgroundImageName)
            OnSettingsDownloaded();
        return backgroundImage;
    }

    public override void OnModelDownloaded() => OnSettingsDownloaded();

    public void OnSettingsDownloaded()
    {
        if (GetBackgroundAssetBundleName() is { Length: > 0 } name)
            // A failed download is told where it fails; the shipped background stays meanwhile.
            AssetBundleManager.instance.GetAssetBundle(name, 0, LoadNewBackgroundImage);
    }

    public void LoadNewBackgroundImage(Bundle bundle)
    {
        var range = getCurrentRange();
        if (range == 0)
            return;
        backgroundImageName = GetBackgroundImageName(range);
        backgroundImage = bundle.LoadAsset<Sprite>(backgroundImageName) is { } picture ? ScliceTexture(picture) : null;
    }

    /// <summary>The largest part from the middle of a picture that has the shape of the screen.</summary>
    public static Sprite ScliceTexture(Sprite image)
    {
        var fitting = new Vector2(image.Size.Y * Screen.Aspect, image.Size.X / Screen.Aspect);
        return image.Cut(Rect.Around(image.Size / 2, Vector2.Min(image.Size, fitting)), pivot: new(0.5f));
    }

    static bool HasReached(int level) => level != EndOfList && level <= Manager.Get<MinigameManager>().currentLevel;
}

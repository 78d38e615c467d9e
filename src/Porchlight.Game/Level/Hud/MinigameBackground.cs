namespace Porchlight.Level;

/// <summary>Chooses what is behind a level: the normal scenery, the hard one or a downloaded picture.</summary>
public sealed class MinigameBackground : Component
{
    public required SceneObject normalLevelElements;
    public required SceneObject hardLevelElements;
    public required Image image;

    public void Init(bool isHardLevel)
    {
        if (!isHardLevel && DownloadedPicture() is { } picture)
            SetCustomBackground(picture);
        else
            SetNormalBackground(isHardLevel);
    }

    public void SetNormalBackground(bool isHardLevel) =>
        (normalLevelElements.Active, hardLevelElements.Active, image.Owner.Active) = (!isHardLevel, isHardLevel, false);

    public void SetCustomBackground(Sprite picture)
    {
        image.Sprite = picture;
        (normalLevelElements.Active, hardLevelElements.Active, image.Owner.Active) = (false, false, true);
    }

    // TODO(Render): the picture of BackgroundImageModel for the current range, loaded again when its name is not the configured one
    static Sprite? DownloadedPicture() => null;
}

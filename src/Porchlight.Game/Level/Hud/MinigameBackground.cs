/*
 * Switches between three backgrounds, of which each setter activates one and turns the other two
 * off. Init picks the setter.
 */
namespace Porchlight.Level;

/// <summary>Chooses what is behind a level: the normal scenery, the hard one or a downloaded picture.</summary>
public sealed class MinigameBackground : Component
{
    public required SceneObject normalLevelElements;
    public required SceneObject hardLevelElements;
    public required Image image;

    public void Init(bool isHardLevel)
    {
        // A hard level keeps its own scenery even when a downloaded picture is at hand; a normal
        // level falls back to its scenery when there is none.
        if (!isHardLevel && Manager.Get<ModelManager>().backgroundImage.GetCurrentPicture() is { } picture)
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
}

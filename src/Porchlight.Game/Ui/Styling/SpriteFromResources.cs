/*
 * Load fetches the picture by its path, at creation if atStart is set and otherwise when called.
 */
namespace Porchlight.Ui;

/// <summary>Loads an image's picture only when it is needed.</summary>
public sealed class SpriteFromResources : Component
{
    public required string pathToResource;
    public required Image image;
    public Color color = Color.White;
    public bool atStart;

    public void Load()
    {
        // The image may be inactive until its picture is wanted. Unload clears only the picture
        // and leaves the object active.
        image.Owner.Active = true;
        (image.Sprite, image.Color) = (Sprite.Load(pathToResource), color);
    }

    public void Unload() => image.Sprite = null;

    protected override void OnCreated()
    {
        if (atStart)
            Load();
    }

    protected override void OnDestroyed() => Unload();
}

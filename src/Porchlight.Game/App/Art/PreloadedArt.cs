namespace Porchlight.App;

/// <summary>Has folders of pictures prepared in the background, for the scale at which they will be shown.</summary>
public sealed class PreloadedArt : Component
{
    public required string[] folders;
    public float scale = 1;

    protected override void OnCreated()
    {
        foreach (var folder in folders)
            Sprite.Preload(folder, scale);
    }
}

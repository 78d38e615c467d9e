namespace Porchlight.Story;

/// <summary>One look of a character: a picture, which its bundle may replace, or a template.</summary>
public sealed class Pose : Component
{
    public bool isTemplate;

    /// <summary>Names a template pose in the character's bundle, after the character's name.</summary>
    public string key = "";

    public Image? image;

    /// <summary>The template. Without one it comes from the bundle.</summary>
    public SceneObject? go;

    public Vector3 position;
    public Vector3 scale = Vector3.One;

    public bool isImage() => image?.Sprite is not null;

    public void SetSprite(Sprite sprite) => image?.Sprite = sprite;

    public void Disable()
    {
        Owner.Active = false;
        image?.Alpha = 0;
    }
}

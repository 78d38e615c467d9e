namespace Porchlight.Ui;

/// <summary>A piece whose picture is chosen by whoever makes it.</summary>
public sealed class ImageContent : Component
{
    public required Image image;

    public void Init(Sprite? sprite) => image.Sprite = sprite;
}

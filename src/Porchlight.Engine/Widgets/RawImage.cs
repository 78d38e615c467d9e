namespace Porchlight.Engine;

/// <summary>A texture, such as a photo or a camera's target, stretched over the rectangle. Without one it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    internal override void Draw(Painter painter, Color tint)
    {
        if (Texture is not null)
            painter.DrawSprite(Texture.Sprite, Owner.Rect.Local, tint, Material);
    }
}

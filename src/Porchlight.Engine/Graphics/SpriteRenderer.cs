/*
 * Draws a sprite by placing the painter at its object and painting a rectangle laid out around the
 * pivot. A flip stays out of that rectangle: it goes into the placement when drawing, and into the
 * centre when the bounds are asked for. A masked sprite is painted into a layer of its own, which
 * the running masks cut.
 */
using SkiaSharp;

namespace Porchlight.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

public enum Masking { None, VisibleInside, VisibleOutside }

/// <summary>Shows a sprite in the world, with its pivot at the object's origin.</summary>
public sealed class SpriteRenderer : Renderer, ITintable, ISpriteHolder
{
    [Authored] Vector2? chosenSize;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Additive { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>How the running <see cref="SpriteMask"/>s affect this sprite.</summary>
    public Masking Masking { get; set; }

    /// <summary>In local units; the sprite's own until it is set.</summary>
    public Vector2 Size { get => chosenSize ?? Sprite?.WorldSize ?? default; set => chosenSize = value; }

    /// <summary>
    /// With size (4, 2) and pivot (0.25, 0.5) the centre lies at (1, 0), and FlipX moves it to (-1,
    /// 0).
    /// </summary>
    private protected override Rect LocalBounds => Rect.Around(Unflipped.Center * Flip, Size);

    Rect Unflipped => new(-Size * (Sprite?.Pivot ?? default), Size);
    Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;
        var (placement, rect) = (Owner.LocalToWorld.Flattened(), Unflipped);
        // The flip comes first in the product, so it mirrors about the pivot before the object's
        // own transform applies.
        painter.Place(FlipX || FlipY ? Matrix3x2.CreateScale(Flip) * placement : placement);
        if (Masking == Masking.None)
            Paint(painter, sprite, rect, Additive);
        else if (painter.CanSee(rect))
            PaintMasked(painter, sprite, rect);
    }

    void PaintMasked(Painter painter, Sprite sprite, Rect rect)
    {
        painter.PushLayer(rect, Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        Paint(painter, sprite, rect, additive: false);
        // Gathers the masks into one shape. DstIn keeps the sprite where they cover it, DstOut
        // where they do not; with no mask drawn, the first leaves nothing and the second
        // everything.
        painter.PushLayer(rect, Masking == Masking.VisibleInside ? SKBlendMode.DstIn : SKBlendMode.DstOut);
        // Runs after the sprite is painted, since each mask places the painter at its own object.
        SpriteMask.DrawAllOver(this, painter);
        painter.Pop();
        painter.Pop();
    }

    void Paint(Painter painter, Sprite sprite, Rect rect, bool additive)
    {
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced: painter.DrawSliced(sprite, rect, Color, Material, 1 / sprite.PixelsPerUnit, additive); break;
            case SpriteDrawMode.Tiled: painter.DrawTiled(sprite, rect, Color, Material, 1 / sprite.PixelsPerUnit, additive); break;
            default: painter.DrawSprite(sprite, rect, Color, Material, additive); break;
        }
    }
}

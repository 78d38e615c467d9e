namespace Porchlight.Engine;

public enum ImageMode
{
    /// <summary>Stretches the sprite. One that has borders keeps them, unless its aspect is kept.</summary>
    Simple,

    Sliced,
    Tiled,

    /// <summary>Shows only a share of the sprite, as a bar or a dial.</summary>
    Filled,
}

/// <summary>A sprite on a canvas; without one, a rectangle of plain colour. The game may derive its own kinds of image.</summary>
public class Image : Graphic, IHasContentSize, ISpriteHolder
{
    FillClip? fillClip;

    public Sprite? Sprite { get; set; }
    public ImageMode Mode { get; set; }

    /// <summary>Fits the sprite into the rectangle without distorting it. Slices and tiles ignore this.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Scales the borders of a sliced sprite and the tiles of a tiled one.</summary>
    public float PatternScale { get; set; } = 1;

    public FillDirection FillDirection { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : FloatMath.Clamp01(value); } = 1;

    float IHasContentSize.ContentLength(Axis axis) => (Sprite?.Size ?? Owner.Rect.Size).Along(axis);

    internal override void Draw(Painter painter, Color tint)
    {
        var area = Area();
        if (Mode != ImageMode.Filled || FillAmount == 1)
        {
            DrawWhole(painter, area, tint);
        }
        else if (FillAmount > 0)
        {
            (fillClip ??= new()).Push(painter, area, FillDirection, FillAmount);
            DrawWhole(painter, area, tint);
            painter.Pop();
        }
    }

    Rect Area()
    {
        var box = Owner.Rect.Local;
        if (!KeepsAspect || Sprite is null || Mode is ImageMode.Sliced or ImageMode.Tiled)
            return box;
        return Rect.Around(box.Center, Sprite.Size * MathF.Min(box.Width / Sprite.Size.X, box.Height / Sprite.Size.Y));
    }

    void DrawWhole(Painter painter, Rect area, Color tint)
    {
        if (Sprite is null && Material is null)
            painter.FillRect(area, tint);
        else if (Sprite is null || (KeepsAspect && Mode is ImageMode.Simple or ImageMode.Filled))
            painter.DrawSprite(Sprite ?? Sprite.White, area, tint, Material);
        else if (Mode == ImageMode.Tiled)
            painter.DrawTiled(Sprite, area, tint, Material, PatternScale);
        else
            painter.DrawSliced(Sprite, area, tint, Material, PatternScale);
    }
}

/*
 * Draws the pictures that MaskOperator shows. Circles and rectangles are painted into one
 * low-resolution sheet, while a custom picture keeps its own pixels and gets four plain bands
 * around it. CreateMask receives screen points, which become sheet pixels for the first kind and
 * canvas units for the second.
 */
using Shape = Porchlight.Story.GenericTutorial.Shape;

namespace Porchlight.Story;

/// <summary>Makes the pictures that darken the screen around a hole.</summary>
public static class GenericTutorialMaskGenerator
{
    const int SCALING = 4;
    const int MIN_SIZE = 384;
    const float SoftShareOfRect = 0.1f;
    const float CircleSoftness = 40;
    const float PictureGrowth = 1.3f;

    /// <summary>Keeps a mask, which has a quarter of the screen's resolution, from becoming too coarse.</summary>
    public static float multiplier => MathF.Max(1, MIN_SIZE / MathF.Min(Quarter.X, Quarter.Y));

    /// <summary>
    /// At 1920 by 1080 this is 480 by 270; multiplier is then 384 / 270, about 1.42, and the sheet
    /// becomes 682 by 384.
    /// </summary>
    static Vector2 Quarter => Vector2.Round(Screen.Size / SCALING);

    /// <summary>One sheet for the whole screen, or five pieces with their places on the main canvas.</summary>
    public static List<(Sprite Sprite, Rect Rect)> CreateMask(Rect targetRect, Shape shape, Color darkColor, Sprite? customSprite)
    {
        var hole = Scaled(targetRect, multiplier / SCALING);
        return shape switch
        {
            Shape.CUSTOM when customSprite is not null => CreateCustomTextures(targetRect, darkColor, customSprite),
            Shape.WHOLE_SCREEN_DARK => [(Plain(darkColor), default)],
            Shape.WHOLE_SCREEN_BRIGHT => [(Plain(Color.Clear), default)],
            Shape.CIRCLE => [(Circle(hole.Center, MathF.Max(hole.Width, hole.Height) / 2, darkColor), default)],
            _ => [(Rectangle(hole, darkColor), default)],
        };
    }

    static Rect Scaled(Rect rect, float factor) => new(rect.Min * factor, rect.Size * factor);

    static Sprite Plain(Color color) => new Texture(1, 1, color).Sprite;

    /// <summary>
    /// With radius 100, a pixel 80 from the centre has depth (10000 - 6400) / 4000 = 0.9. Outside
    /// the circle the depth is negative, and Sheet clamps it to 0.
    /// </summary>
    static Sprite Circle(Vector2 centre, float radius, Color dark) => Sheet(Rect.Around(centre, new(2 * radius)), dark,
        pixel => (radius * radius - Vector2.DistanceSquared(pixel, centre)) / (CircleSoftness * radius));

    static Sprite Rectangle(Rect hole, Color dark) => Sheet(hole, dark, pixel =>
    {
        // The nearest edge counts: in a hole of 200 by 100 the fade takes a tenth of the shorter
        // side, 10 pixels.
        var toEdge = Vector2.Min(pixel - hole.Min, hole.Max - pixel);
        return MathF.Min(toEdge.X, toEdge.Y) / (SoftShareOfRect * MathF.Min(hole.Width, hole.Height));
    });

    /// <summary>The depth of a pixel runs from 0 at the edge of the hole to 1 where it is wholly clear.</summary>
    static Sprite Sheet(Rect hole, Color dark, Func<Vector2, float> depthOf)
    {
        var size = Quarter * multiplier;
        var texture = new Texture((int)size.X, (int)size.Y, dark);
        var (from, to) = (Vector2.Max(hole.Min, Vector2.Zero), Vector2.Min(hole.Max, size));
        for (var y = (int)from.Y; y < to.Y; y++)
        {
            // The fourth power holds the dark near the rim: at depth 0.5 the alpha is still 94% of
            // its full value.
            for (var x = (int)from.X; x < to.X; x++)
                texture.SetPixel(x, y, dark with { A = dark.A * (1 - MathF.Pow(Math.Clamp(depthOf(new(x, y)), 0, 1), 4)) });
        }

        return texture.Sprite;
    }

    static List<(Sprite, Rect)> CreateCustomTextures(Rect targetRect, Color dark, Sprite picture)
    {
        var canvas = Manager.Get<CanvasManager>().canvas;
        var (target, screen, band) = (Scaled(targetRect, 1 / canvas.ScaleFactor), canvas.Owner.Rect.Size, Plain(dark));
        // The larger ratio makes the picture cover the target both ways: for a target of 200 by
        // 100 and a picture of 100 by 100, fit is 2 and the hole 260 by 260.
        var fit = MathF.Max(target.Width / picture.Size.X, target.Height / picture.Size.Y);
        var hole = Rect.Around(target.Center, picture.Size * fit * PictureGrowth);
        // The picture must come first, as MaskOperator treats index 0 apart; the bands below,
        // left, right and above follow. A band without room stays 1 thick: with hole.Y at -50, the
        // lower one starts at -50 with height 1.
        return
        [
            (picture, hole),
            (band, new(0, MathF.Min(hole.Y, 0), screen.X, MathF.Max(hole.Y, 1))),
            (band, new(MathF.Min(hole.X, 0), hole.Y, MathF.Max(hole.X, 1), hole.Height)),
            (band, new(hole.Right, hole.Y, MathF.Max(screen.X - hole.Right, 1), hole.Height)),
            (band, new(0, hole.Top, screen.X, MathF.Max(screen.Y - hole.Top, 1))),
        ];
    }
}

/*
 * Treats a Side as a number from 0 to 7, one for each 45 degrees, with Null as -1 for no
 * direction. Turns are sums modulo eight. Steps come from splitting a side into its horizontal and
 * vertical parts, which X and Y turn into -1, 0 or 1 and which Cos and Sin scale to about unit
 * length.
 */
namespace Porchlight.Core;

/// <summary>The small helpers that board code uses everywhere; here, the arithmetic of directions.</summary>
public static partial class Utils
{
    public const float sin45 = 0.7071f;

    public static readonly Side[] straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];
    public static readonly Side[] slantedSides = [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    /// <summary>
    /// The count is the divisor in RotateSide, so the list must keep exactly one entry for each
    /// real side.
    /// </summary>
    public static readonly List<Side> allSides =
        [Side.Right, Side.TopRight, Side.Top, Side.TopLeft, Side.Left, Side.BottomLeft, Side.Bottom, Side.BottomRight];

    /// <summary>Turns counter-clockwise by 45 degrees a step; negative steps turn clockwise.</summary>
    public static Side RotateSide(this Side side, int steps)
    {
        // The remainder takes the sign of the sum, so a negative one is raised by eight: Right
        // turned by -1 gives -1, then 7, which is BottomRight.
        var remainder = ((int)side + steps) % allSides.Count;
        return (Side)(remainder < 0 ? remainder + allSides.Count : remainder);
    }

    /// <summary>
    /// Null is caught first, because -1 + 4 would come out as TopLeft.
    /// </summary>
    public static Side MirrorSide(this Side side) => side.IsNotNull() ? side.RotateSide(allSides.Count / 2) : Side.Null;

    public static bool IsStraight(this Side side) => side is Side.Right or Side.Top or Side.Left or Side.Bottom;

    public static bool IsNotNull(this Side side) => side != Side.Null;

    public static Side Horizontal(this Side side) => side switch
    {
        Side.TopRight or Side.Right or Side.BottomRight => Side.Right,
        Side.TopLeft or Side.Left or Side.BottomLeft => Side.Left,
        _ => Side.Null,
    };

    public static Side Vertical(this Side side) => side switch
    {
        Side.TopLeft or Side.Top or Side.TopRight => Side.Top,
        Side.BottomLeft or Side.Bottom or Side.BottomRight => Side.Bottom,
        _ => Side.Null,
    };

    public static int X(this Side side) => side.Horizontal() switch { Side.Right => 1, Side.Left => -1, _ => 0 };

    public static int Y(this Side side) => side.Vertical() switch { Side.Top => 1, Side.Bottom => -1, _ => 0 };

    /// <summary>
    /// TopLeft gives -1 * 0.7071; Null gives 0 because its step is 0.
    /// </summary>
    public static float Cos(this Side side) => side.X() * (side.IsStraight() ? 1 : sin45);

    public static float Sin(this Side side) => side.Y() * (side.IsStraight() ? 1 : sin45);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public static float ToAngle(this Side side) => side.IsNotNull() ? (int)side * 45 : 0;

    // Not an extension, so that side.ToInt2() always gives the value type.
    public static int2 ToInt2(Side side) => new(side.X(), side.Y());
}

/*
 * Holds a pair of whole coordinates with the arithmetic, distances, bounds test and text form that
 * go with them. Operators return new cells and leave their operands alone, and a Side is first
 * turned into an offset by ToInt2. Both == and != go through the typed Equals, which GetHashCode
 * matches by using the same two fields. Parse reads back what ToString writes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Porchlight.Core;

/// <summary>A cell of the board: <see cref="x"/> grows to the right and <see cref="y"/> upwards.</summary>
public partial struct Int2(int x, int y) : IEquatable<Int2>
{
    public static readonly Int2 zero = new(0, 0);
    public static readonly Int2 right = new(1, 0);
    public static readonly Int2 up = new(0, 1);
    public static readonly Int2 left = new(-1, 0);
    public static readonly Int2 down = new(0, -1);
    public static readonly Int2 one = new(1, 1);

    public int x = x;
    public int y = y;

    public Int2(Int2 other) : this(other.x, other.y) { }

    /// <summary>Truncates each component toward zero.</summary>
    public Int2(Vector2 vector) : this((int)vector.X, (int)vector.Y) { }

    /// <summary>
    /// White space is allowed only after the comma: "(3, -4)" and "(3,-4)" match, but "( 3, 4)"
    /// does not.
    /// </summary>
    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\)")]
    private static partial Regex parser { get; }

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);
    public static Int2 operator +(Int2 a, Side side) => a + side.ToInt2();
    public static Int2 operator -(Int2 a, Side side) => a - side.ToInt2();
    public static Int2 operator *(Int2 a, int factor) => new(a.x * factor, a.y * factor);
    public static Int2 operator *(int factor, Int2 a) => a * factor;
    public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);
    public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);
    public static explicit operator Vector2(Int2 cell) => new(cell.x, cell.y);
    public static explicit operator int2(Int2 cell) => new(cell.x, cell.y);

    /// <summary>Reads the first "(x, y)" in a text.</summary>
    public static Int2 Parse(string raw)
    {
        var groups = parser.Match(raw).Groups;
        // Without a match the groups hold no digits and int.Parse throws a FormatException; a
        // number too large for an int throws an OverflowException. Callers must be ready for both.
        return new(int.Parse(groups["x"].Value, CultureInfo.InvariantCulture), int.Parse(groups["y"].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the cell lies within the bounds, all four inclusive.</summary>
    public readonly bool IsItHit(int minX, int minY, int maxX, int maxY) => x >= minX && x <= maxX && y >= minY && y <= maxY;

    /// <summary>
    /// Counts steps along the axes only: from (0, 0) to (3, -4) it is 3 + 4 = 7.
    /// </summary>
    public readonly int FourSideDistanceTo(Int2 destination) => Math.Abs(x - destination.x) + Math.Abs(y - destination.y);

    /// <summary>
    /// A diagonal step covers both axes at once, so the larger gap decides: from (0, 0) to (3, -4)
    /// it is 4.
    /// </summary>
    public readonly int EightSideDistanceTo(Int2 destination) => Math.Max(Math.Abs(x - destination.x), Math.Abs(y - destination.y));

    /// <summary>
    /// Returning a struct copies it, so changing the result leaves this cell alone.
    /// </summary>
    public readonly Int2 GetClone() => this;

    public readonly bool Equals(Int2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);

    /// <summary>
    /// Different cells can share a hash, such as (1, 0) and (0, 31), which both give 992; Equals
    /// tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => 961 + 31 * x + y;

    /// <summary>The form in which level files store a cell.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}

/*
 * Holds a pair of whole-number coordinates in a mutable object that is compared by value.
 * Arithmetic and distances go through Int2: Cell copies the current fields into one, Int2 does the
 * work, and a cast turns a cell result back into an int2. An operator therefore leaves its
 * operands as they were, while a direct write to x or y is seen by every holder of the object.
 */
namespace Porchlight.Core;

/// <summary>A cell as a reference type, for older data; new code uses <see cref="Int2"/>.</summary>
public sealed class int2(int x, int y)
{
    public int x = x;
    public int y = y;

    public int2() : this(0, 0) { }

    public int2(int2 other) : this(other.x, other.y) { }

    // Fresh each time: a shared instance would change for everyone when one holder writes to it.
    public static int2 zero => (int2)Int2.zero;
    public static int2 right => (int2)Int2.right;
    public static int2 up => (int2)Int2.up;
    public static int2 left => (int2)Int2.left;
    public static int2 down => (int2)Int2.down;
    public static int2 one => (int2)Int2.one;

    Int2 Cell => new(x, y);

    public static int2 operator +(int2 a, int2 b) => (int2)(a.Cell + b.Cell);
    public static int2 operator -(int2 a, int2 b) => (int2)(a.Cell - b.Cell);
    public static int2 operator +(int2 a, Side side) => (int2)(a.Cell + side);
    public static int2 operator -(int2 a, Side side) => (int2)(a.Cell - side);
    public static int2 operator *(int2 a, int factor) => (int2)(a.Cell * factor);
    public static int2 operator *(int factor, int2 a) => a * factor;
    /// <summary>
    /// The static object.Equals accepts nulls: two nulls are equal, and a null never equals a cell.
    /// </summary>
    public static bool operator ==(int2? a, int2? b) => Equals(a, b);
    public static bool operator !=(int2? a, int2? b) => !Equals(a, b);
    public static explicit operator Vector2(int2 cell) => (Vector2)cell.Cell;

    public static int2 Parse(string raw) => (int2)Int2.Parse(raw);

    public bool IsItHit(int minX, int minY, int maxX, int maxY) => Cell.IsItHit(minX, minY, maxX, maxY);

    public int FourSideDistanceTo(int2 destination) => Cell.FourSideDistanceTo(destination.Cell);

    public int EightSideDistanceTo(int2 destination) => Cell.EightSideDistanceTo(destination.Cell);

    public int2 XtoY() => new(y, x);

    public int2 GetClone() => new(this);

    public override bool Equals(object? obj) => obj is int2 other && Cell == other.Cell;

    /// <summary>
    /// Computed from the mutable fields, so x and y must not change while the object is a key in a
    /// hash table or set.
    /// </summary>
    public override int GetHashCode() => TextHash.Of(FormattableString.Invariant($"{x},{y}"));

    public override string ToString() => Cell.ToString();
}

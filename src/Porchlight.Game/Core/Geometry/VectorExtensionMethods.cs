namespace Porchlight.Core;

/// <summary>Picks, turns, checks and projects the components of vectors, beyond what the engine offers.</summary>
public static class VectorExtensionMethods
{
    public static IEqualityComparer<Vector3> Vector3EqualityComparerInstance => EqualityComparer<Vector3>.Default;

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 YX(this Vector3 v) => new(v.Y, v.X);
    public static Vector2 YZ(this Vector3 v) => new(v.Y, v.Z);
    public static Vector2 ZX(this Vector3 v) => new(v.Z, v.X);
    public static Vector2 ZY(this Vector3 v) => new(v.Z, v.Y);
    public static Vector2 XMinusY(this Vector3 v) => new(v.X, -v.Y);
    public static Vector2 MinusXZ(this Vector3 v) => new(-v.X, v.Z);
    public static Vector2 MinusZY(this Vector3 v) => new(-v.Z, v.Y);
    public static Vector2 FromXZ(this Vector3 v) => v.XZ();

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static float Dot(this Vector2 v, Vector2 u) => Vector2.Dot(v, u);
    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);
    public static Vector3 MulY(this Vector3 v, float yMul) => v with { Y = v.Y * yMul };
    public static Vector3 MulEveryAxis(this Vector3 a, Vector3 b) => a * b;

    /// <summary>Divides axis by axis.</summary>
    public static Vector3 DiffEveryAxis(this Vector3 a, Vector3 b) => a / b;

    /// <summary>Caps each component; there is no lower bound.</summary>
    public static Vector2 Clamp(this Vector2 v, float clampX, float clampY) => Vector2.Min(v, new(clampX, clampY));

    // These turn about the y axis.
    public static Vector3 Rotate180(this Vector3 v) => new(-v.X, v.Y, -v.Z);
    public static Vector3 Rotate90left(this Vector3 v) => new(-v.Z, v.Y, v.X);
    public static Vector3 Rotate90right(this Vector3 v) => new(v.Z, v.Y, -v.X);

    public static bool IsAnyBigger(this Vector3 v, float value) => v.X > value || v.Y > value || v.Z > value;
    public static float BiggestAxis(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
    public static float SmallestAxis(this Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));
    public static float FarestAxisAbs(this Vector3 v) => v.Abs().BiggestAxis();

    /// <summary>The component farthest from 0, with its sign; the earlier axis wins a tie.</summary>
    public static float FarestAxis(this Vector3 v) => Farther(Farther(v.X, v.Y), v.Z);

    /// <summary>The roll, from 0 to 360 degrees, of the shortest turn that points an upright thing from one point at another.</summary>
    public static float CalculateAngle(this Vector3 from, Vector3 to)
    {
        // A rotation's roll can be read from how high it lifts the x and y axes, and this one lifts them by -x and y.
        var direction = to - from;
        return (float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y)) + 360) % 360;
    }

    public static Vector3 NearestPointOnAxis(this Vector3 axisDirection, Vector3 point, bool isNormalized = false)
    {
        var direction = isNormalized ? axisDirection : axisDirection.Normalized();
        return direction * Vector3.Dot(point, direction);
    }

    public static Vector3 NearestPointOnLine(this Vector3 lineDirection, Vector3 point, Vector3 pointOnLine, bool isNormalized = false) =>
        pointOnLine + lineDirection.NearestPointOnAxis(point - pointOnLine, isNormalized);

    public static bool IsValid(this float a) => float.IsFinite(a);
    public static bool IsValid(this Vector2 a) => a.X.IsValid() && a.Y.IsValid();
    public static bool IsValid(this Vector3 a) => a.X.IsValid() && a.Y.IsValid() && a.Z.IsValid();
    public static Vector2 Valid(this Vector2 a) => a.IsValid() ? a : Vector2.Zero;
    public static Vector3 Valid(this Vector3 a) => a.IsValid() ? a : Vector3.Zero;

    static float Farther(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}

namespace Porchlight.Engine;

/// <summary>Conversions and safe arithmetic for vectors and rotations. Angles are in degrees, counter-clockwise.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>The direction of a vector, or zero (never NaN) when it has none.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tiny and var length ? v / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : default;

    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float maxStep) => from.WithZ().MoveTowards(to.WithZ(), maxStep).XY();

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    public static float Heading(this Vector2 v) => MathF.Atan2(v.Y, v.X) * FloatMath.Rad2Deg;

    public static Vector2 FromHeading(float degrees) => new(MathF.Cos(degrees * FloatMath.Deg2Rad), MathF.Sin(degrees * FloatMath.Deg2Rad));

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * FloatMath.Deg2Rad, degrees.X * FloatMath.Deg2Rad, degrees.Z * FloatMath.Deg2Rad);

    public static Vector3 ToEuler(this Quaternion q) => FloatMath.Rad2Deg * new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z)));
}

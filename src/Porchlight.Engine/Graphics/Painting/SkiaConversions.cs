using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Between the engine's values and Skia's, whose y runs downwards.</summary>
static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>Mirrors y, as drawing on the painter's canvas needs.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>What a placement does in the plane of the screen.</summary>
    public static Matrix3x2 Flattened(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    static byte ToByte(float channel) => (byte)(FloatMath.Clamp01(channel) * 255 + 0.5f);
}

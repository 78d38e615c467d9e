using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Finished pixels, ready to be drawn.</summary>
sealed class Raster(SKImage image) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SKShader? clamped;
    SKShader? repeated;

    public SKImage Image => image;
    public Vector2 Size { get; } = new(image.Width, image.Height);
    public long Bytes => (long)Size.X * (long)Size.Y * 4;

    /// <summary>Samples the pixels from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public SKShader Shader(bool repeat = false) =>
        repeat ? repeated ??= MakeShader(SKShaderTileMode.Repeat) : clamped ??= MakeShader(SKShaderTileMode.Clamp);

    public void Dispose()
    {
        clamped?.Dispose();
        repeated?.Dispose();
        image.Dispose();
    }

    SKShader MakeShader(SKShaderTileMode mode) =>
        image.ToShader(mode, mode, Smooth, SKMatrix.CreateScaleTranslation(1 / Size.X, -1 / Size.Y, 0, 1));
}

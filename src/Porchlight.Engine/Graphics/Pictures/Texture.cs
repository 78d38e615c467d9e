using System.Runtime.InteropServices;
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Pixels that can be read and written, counted from the lower left. A change shows the next time that they are drawn.</summary>
public class Texture : Picture
{
    const long MostPixels = 8192 * 8192;

    SKColor[]? pixels;
    Raster? raster;

    public Texture(int width, int height, Color fill = default)
    {
        SetSize(width, height);
        if (fill != default)
            Array.Fill(Pixels, fill.ToSkia());
    }

    public string Name { get; set; } = "texture";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);

    /// <summary>The whole texture as a sprite.</summary>
    public Sprite Sprite => field is { } whole && whole.Size == Size ? whole : field = Sprite.FromTexture(this);

    // Rows run from the top, as Skia wants them.
    SKColor[] Pixels => pixels ??= new SKColor[Width * Height];
    SKImageInfo Layout => new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG or JPEG file; null when the bytes are not one.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(texture.Layout, out var bytes) != SKCodecResult.Success)
            return null;
        MemoryMarshal.Cast<byte, SKColor>(bytes).CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>Draws the game as it stands, at a fraction of the screen's size.</summary>
    public static Texture CaptureScreen(float scale = 1)
    {
        var texture = new Texture((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        texture.Paint(canvas => Display.DrawStill(canvas, texture.Width, texture.Height));
        return texture;
    }

    /// <summary>Draws the middle of what one camera sees, a pixel to a screen point. The camera need not be running.</summary>
    public static Texture CaptureCamera(Camera camera, int width, int height)
    {
        var texture = new Texture(width, height);
        texture.Paint(canvas => Display.DrawStill(canvas, camera, Rect.Around(texture.Size / 2, camera.PixelSize)));
        return texture;
    }

    /// <summary>Draws all that one camera sees, at a fraction of its size.</summary>
    public static Texture CaptureCamera(Camera camera, float scale)
    {
        var texture = new Texture((int)(camera.PixelSize.X * scale), (int)(camera.PixelSize.Y * scale));
        texture.Paint(canvas => Display.DrawStill(canvas, camera, new Rect(Vector2.Zero, texture.Size)));
        return texture;
    }

    /// <summary>A place outside the texture reads its nearest edge.</summary>
    public Color GetPixel(int x, int y) => Pixels[IndexOf(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1))].ToColor();

    /// <summary>A place outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            return;
        Pixels[IndexOf(x, y)] = color.ToSkia();
        DropRaster();
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var colors = new Color[Width * Height];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = GetPixel(i % Width, i / Width);
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        for (var i = 0; i < colors.Length; i++)
            SetPixel(i % Width, i / Width, colors[i]);
    }

    /// <summary>Changes the size and leaves every pixel clear.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        pixels = null;
        DropRaster();
    }

    /// <summary>A Gaussian blur, with its deviation in pixels.</summary>
    public void Blur(float radius)
    {
        using var blur = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, SKRect.Create(Width, Height));
        using var paint = new SKPaint { ImageFilter = blur };
        Paint(canvas => canvas.DrawImage(RasterFor(1).Image, 0, 0, Raster.Smooth, paint));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    internal override Raster RasterFor(float scale)
    {
        if (raster is null)
        {
            using var straight = SKImage.FromPixelCopy(Layout, MemoryMarshal.AsBytes(Pixels.AsSpan()));
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
            surface.Canvas.DrawImage(straight, 0, 0, SKSamplingOptions.Default);
            raster = new(surface.Snapshot());
        }

        return raster;
    }

    internal void Paint(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        paint(surface.Canvas);
        using var straight = new SKBitmap(Layout);
        surface.ReadPixels(Layout, straight.GetPixels(), Layout.RowBytes, 0, 0);
        MemoryMarshal.Cast<byte, SKColor>(straight.GetPixelSpan()).CopyTo(Pixels);
        DropRaster();
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = RasterFor(1).Image.Encode(format, quality);
        return data.ToArray();
    }

    int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;

    void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    void DropRaster()
    {
        raster?.Dispose();
        raster = null;
    }
}

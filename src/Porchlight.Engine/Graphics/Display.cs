using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>The hosts' way in: draws the frame on a canvas of any size, with bars where its shape is not the screen's.</summary>
public static class Display
{
    static readonly List<Camera> cameras = [];
    static readonly DrawList drawList = new();

    static Painter? sharedPainter;
    static Bars? bars;

    /// <summary>Raised last, over all overlays, with screen points for the world.</summary>
    internal static event Action<Painter>? DrawingOnTop;

    /// <summary>Draws one of a run of frames on a GPU or CPU canvas. The caller flushes and presents.</summary>
    public static void Draw(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, exact: false);

    /// <summary>Draws the game as it stands into a PNG file's bytes.</summary>
    public static byte[] Screenshot(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        DrawStill(surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return file!.ToArray();
    }

    /// <summary>Where the screen lies in a window, in whole pixels.</summary>
    public static Rect Letterbox(int width, int height)
    {
        var window = new Vector2(width, height);
        var size = Vector2.Round(Screen.Size * MathF.Min(window.X / Screen.Width, window.Y / Screen.Height));
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>Takes a place in a window, counted from its upper left corner, to a screen point.</summary>
    public static Vector2 WindowToScreen(Vector2 place, int width, int height)
    {
        var box = Letterbox(width, height);
        return new Vector2(place.X - box.X, box.Top - place.Y) / Vector2.Max(box.Size, Vector2.One) * Screen.Size;
    }

    internal static void DrawStill(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, exact: true);

    internal static void DrawStill(SKCanvas canvas, Camera camera, Rect area)
    {
        RasterCache.BeginFrame(RasterCache.ScreenScale, exact: true);
        canvas.Clear(camera.Background.ToSkia());
        DrawCamera(sharedPainter ??= new(canvas), canvas, camera, ToPixels(camera.PixelSize, area));
        RasterCache.EndFrame();
    }

    static void Draw(SKCanvas canvas, int width, int height, bool exact)
    {
        var box = Letterbox(width, height);
        if (box.Width < 1 || box.Height < 1)
            return;
        var painter = sharedPainter ??= new(canvas);
        RasterCache.BeginFrame(box.Height / Screen.Height, exact);
        if (!exact)
            CompiledAhead.BeginFrame();
        SortCameras();
        DrawTargets(painter, canvas);
        DrawScreen(painter, canvas, box);
        RasterCache.EndFrame();
    }

    static void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.Running)
        {
            var index = cameras.Count;
            while (index > 0 && cameras[index - 1].Depth > camera.Depth)
                index--;
            if (!camera.IsPaused)
                cameras.Insert(index, camera);
        }
    }

    // Targets come first whatever their cameras' depth, so that the screen never shows them a frame late.
    static void DrawTargets(Painter painter, SKCanvas screen)
    {
        foreach (var camera in cameras)
        {
            if (camera.Target is not { } target)
                continue;
            var size = Vector2.Max(Vector2.One, Vector2.Round(target.Size * RasterCache.ScreenScale));
            var canvas = target.BeginDrawing(screen.Context, new((int)size.X, (int)size.Y));
            if (camera.ClearMode == ClearMode.SolidColor)
                canvas.Clear(camera.Background.ToSkia());
            DrawCamera(painter, canvas, camera, ToPixels(target.Size, new(Vector2.Zero, size)));
        }
    }

    static void DrawScreen(Painter painter, SKCanvas canvas, Rect box)
    {
        var toPixels = ToPixels(Screen.Size, box);
        var lastToClear = cameras.FindLastIndex(static camera => camera is { Target: null, ClearMode: ClearMode.SolidColor });
        var background = lastToClear < 0 ? SKColors.Black : cameras[lastToClear].Background.ToSkia().WithAlpha(255);
        var window = canvas.DeviceClipBounds;
        var hasBars = window.Size != new SKSizeI((int)box.Width, (int)box.Height);
        if (hasBars)
            canvas.Clear(SKColors.Black);

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(box.X, box.Y, box.Width, box.Height));
        if (!hasBars || background != SKColors.Black)
            canvas.Clear(background);
        for (var i = Math.Max(lastToClear, 0); i < cameras.Count; i++)
        {
            if (cameras[i].Target is null)
                DrawCamera(painter, canvas, cameras[i], toPixels);
        }

        DrawOverlays(painter, canvas, toPixels);
        canvas.RestoreToCount(saved);
        if (hasBars)
            DrawBars(canvas, window, box);
    }

    // The bars show the frame itself, stretched to cover the window, blurred and dimmed, so the scene's own
    // colours run out to the window's edges. The frame is already on the canvas and is read back in place.
    static void DrawBars(SKCanvas canvas, SKRectI window, Rect box)
    {
        if (bars is null || bars.Window != window || bars.Box != box)
        {
            bars?.Dispose();
            bars = new(window, box);
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(box.X, box.Y, box.Width, box.Height), SKClipOperation.Difference);
        canvas.SaveLayer(bars.Layer);
        canvas.RestoreToCount(saved);
    }

    static void DrawCamera(Painter painter, SKCanvas canvas, Camera camera, in Matrix3x2 toPixels)
    {
        camera.Culling.Raise();
        foreach (var renderer in Renderer.Running)
        {
            if (!renderer.IsOverlay && renderer.IsSeenBy(camera))
                drawList.Add(renderer);
        }

        camera.Rendering.Raise();
        var view = camera.WorldToScreenMatrix * toPixels;
        painter.Begin(canvas, view, camera, camera.Clip is { } clip ? InPixels(clip, view) : null);
        drawList.DrawAndClear(painter);
        painter.End();
        camera.Rendered.Raise();
    }

    static SKRect InPixels(Rect world, in Matrix3x2 view)
    {
        var (corner, opposite) = (Vector2.Transform(world.Min, view), Vector2.Transform(world.Max, view));
        var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        return new(low.X, low.Y, high.X, high.Y);
    }

    static void DrawOverlays(Painter painter, SKCanvas canvas, in Matrix3x2 toPixels)
    {
        foreach (var renderer in Renderer.Running)
        {
            if (renderer.IsOverlay)
                drawList.Add(renderer);
        }

        painter.Begin(canvas, toPixels, null);
        drawList.DrawAndClear(painter);
        painter.Place(Matrix3x2.Identity);
        Log.Guard(painter, static p => DrawingOnTop?.Invoke(p));
        painter.End();
    }

    static Matrix3x2 ToPixels(Vector2 points, Rect box) => new(box.Width / points.X, 0, 0, -box.Height / points.Y, box.X, box.Top);
}

/// <summary>What the bars of one window size are drawn with, made when the size changes and kept.</summary>
sealed class Bars : IDisposable
{
    const float Dimming = 0.55f;

    readonly SKImageFilter filter;

    public Bars(SKRectI window, Rect box)
    {
        (Window, Box) = (window, box);
        var scale = MathF.Max(window.Width / box.Width, window.Height / box.Height);
        var center = new SKPoint(box.X + box.Width / 2, box.Y + box.Height / 2);
        var cover = SKMatrix.CreateScale(scale, scale, center.X, center.Y);
        using var stretched = SKImageFilter.CreateMatrix(cover, new SKSamplingOptions(SKFilterMode.Linear));
        var sigma = MathF.Max(window.Width, window.Height) / 40f;
        using var blurred = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, stretched);
        using var dim = SKColorFilter.CreateColorMatrix([
            Dimming, 0, 0, 0, 0,
            0, Dimming, 0, 0, 0,
            0, 0, Dimming, 0, 0,
            0, 0, 0, 1, 0,
        ]);
        filter = SKImageFilter.CreateColorFilter(dim, blurred);
        Layer = new() { Backdrop = filter, Bounds = window };
    }

    public SKRectI Window { get; }

    public Rect Box { get; }

    public SKCanvasSaveLayerRec Layer { get; }

    public void Dispose() => filter.Dispose();
}

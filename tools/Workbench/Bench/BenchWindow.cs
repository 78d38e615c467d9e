using System.Diagnostics;
using System.Drawing;
using Porchlight.Desktop;
using SkiaSharp;
using static SDL.SDL3;

namespace Porchlight.Workbench;

/// <summary>A real window of 1280 x 720 that shows frames as soon as they are drawn, and measures each while it records.</summary>
sealed class BenchWindow : IFrameWindow, IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    readonly GameWindow window = new(new DesktopOptions("", null, new Size(Width, Height), false, false, 1, null, false)
    {
        WaitsForDisplay = false,
    });

    readonly Stopwatch watch = new();
    long allocatedBefore;
    FrameSamples? recording;

    public void BeginFrame()
    {
        // Nothing may reach the game from the desktop: the benchmark's own steps are its only input.
        SDL_PumpEvents();
        SDL_FlushEvents(0, uint.MaxValue);
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    public void Draw() => window.Draw();

    public void Paint(Action<SKCanvas, int, int> draw) => window.Paint(draw);

    public void EndFrame()
    {
        window.Present();
        watch.Stop();
        recording?.Add(watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    /// <summary>Measures the frames that the steps run, up to a number of them.</summary>
    public SceneFigures Record(int mostFrames, Action steps)
    {
        recording = new(mostFrames);
        steps();
        var figures = recording.Sum();
        recording = null;
        return figures;
    }

    /// <summary>Measures a number of frames, each run by the same step.</summary>
    public SceneFigures Record(int frames, Action<BenchWindow> frame) => Record(frames, () =>
    {
        for (var i = 0; i < frames; i++)
            frame(this);
    });

    public void Dispose() => window.Dispose();
}

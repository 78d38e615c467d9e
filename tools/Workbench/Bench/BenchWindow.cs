using System.Diagnostics;
using System.Drawing;
using System.Runtime;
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
    FrameTrace? trace;
    (double Update, double Draw, double AfterDraw, double Flush) stages;
    (int Gen0, int Gen1, int Gen2, long Compiled, TimeSpan Compiling) countsBefore;

    public void BeginFrame()
    {
        // Nothing may reach the game from the desktop: the benchmark's own steps are its only input.
        SDL_PumpEvents();
        SDL_FlushEvents(0, uint.MaxValue);
        if (trace is not null)
            countsBefore = Counts();
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    public void Draw()
    {
        stages.Update = watch.Elapsed.TotalMilliseconds;
        window.Draw();
        stages.Draw = watch.Elapsed.TotalMilliseconds - stages.Update;
    }

    public void Paint(Action<SKCanvas, int, int> draw) => window.Paint(draw);

    public void EndFrame()
    {
        if (trace is not null)
        {
            var drawn = watch.Elapsed.TotalMilliseconds;
            stages.AfterDraw = drawn - stages.Update - stages.Draw;
            window.Flush();
            stages.Flush = watch.Elapsed.TotalMilliseconds - drawn;
        }

        window.Present();
        watch.Stop();
        var total = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        recording?.Add(total, bytes);
        if (trace is not null)
        {
            var after = Counts();
            trace.Add(new(total, stages.Update, stages.Draw, stages.AfterDraw, stages.Flush,
                total - stages.Update - stages.Draw - stages.AfterDraw - stages.Flush, bytes,
                after.Gen0 - countsBefore.Gen0, after.Gen1 - countsBefore.Gen1, after.Gen2 - countsBefore.Gen2,
                after.Compiled - countsBefore.Compiled, (after.Compiling - countsBefore.Compiling).TotalMilliseconds));
        }

        stages = default;
    }

    /// <summary>Measures the frames that the steps run, up to a number of them; with a path, it also writes each frame's stages there.</summary>
    public SceneFigures Record(int mostFrames, Action steps, string? tracePath = null)
    {
        recording = new(mostFrames);
        trace = tracePath is null ? null : new(mostFrames);
        steps();
        var figures = recording.Sum();
        if (tracePath is not null)
            trace!.Write(tracePath);
        (recording, trace) = (null, null);
        return figures;
    }

    /// <summary>Measures a number of frames, each run by the same step.</summary>
    public SceneFigures Record(int frames, Action<BenchWindow> frame) => Record(frames, () =>
    {
        for (var i = 0; i < frames; i++)
            frame(this);
    });

    public void Dispose() => window.Dispose();

    static (int Gen0, int Gen1, int Gen2, long Compiled, TimeSpan Compiling) Counts() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
}

using SkiaSharp;

namespace Porchlight.Workbench;

/// <summary>
/// Stands in for the window while a game runs, and keeps what each frame drew as a picture, so that the frames can be drawn again
/// later with no game behind them.
/// </summary>
sealed class RecordedFrames : IFrameWindow, IDisposable
{
    readonly SKPictureRecorder recorder = new();
    readonly List<SKPicture> pictures = [];
    bool recording;

    public IReadOnlyList<SKPicture> Pictures => pictures;

    public void BeginFrame()
    {
    }

    public void Draw()
    {
        var canvas = recorder.BeginRecording(SKRect.Create(BenchWindow.Width, BenchWindow.Height));
        recording = true;
        Display.Draw(canvas, BenchWindow.Width, BenchWindow.Height);
    }

    public void EndFrame()
    {
        if (!recording)
            return;
        pictures.Add(recorder.EndRecording());
        recording = false;
    }

    public void Dispose()
    {
        foreach (var picture in pictures)
            picture.Dispose();
        recorder.Dispose();
    }
}

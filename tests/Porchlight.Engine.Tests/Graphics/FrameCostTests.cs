/*
 * Holds a crowded scene to zero bytes allocated per frame, first for stepping alone and then for
 * stepping with drawing. The scene mixes sprites moved by routines, a line and a burst of
 * particles. BytesAllocated runs both measurements on the same scene, one after the other; the
 * time per frame is only written out, not asserted.
 */
using System.Diagnostics;

namespace Porchlight.Tests.GraphicsTests;

public class FrameCostTests
{
    const int MeasuredFrames = 20;

    [GameFact]
    public void Two_thousand_moving_sprites_with_routines_step_and_draw_without_allocating()
    {
        var stage = new Stage();
        for (var i = 0; i < 2000; i++)
        {
            var chip = Stage.Show(Sprite.Load("chips/red"));
            chip.Color = i % 10 == 0 ? Color.Grey : Color.White;
            chip.StartRoutine(Circle(chip.Owner, new(i % 50 * 0.36f - 9, i / 50 * 0.25f - 5)));
        }

        SceneObject.Create("line").Add(new LineRenderer { Points = [Vector3.Zero, Vector3.One], Sprite = Sprite.Load("fx/streak") });
        SceneObject.Create("sparks").Add(new ParticleEmitter
        {
            // At their pictures' own size, so that no sharper raster is made while the frames are counted.
            Bursts = [new(400)],
            Lifetime = 60,
            Size = 64,
            Speed = 50,
            Spin = 90,
            Sprites = [Sprite.Load("fx/spark"), Sprite.White],
            Colors = [Stage.Red, Stage.Blue],
        });

        Assert.Equal(0, BytesAllocated("undrawn", draw: null));
        Assert.Equal(0, BytesAllocated("drawn", stage.DrawFrame));
    }

    static IEnumerator Circle(SceneObject chip, Vector2 center)
    {
        // The routine never ends: it resumes once a frame, and at 90 degrees a second goes round
        // its quarter-unit circle in four seconds.
        while (true)
        {
            chip.LocalPosition = (center + Vectors.FromHeading(Clock.Time * 90) / 4).WithZ();
            yield return null;
        }
    }

    static long BytesAllocated(string label, Action? draw)
    {
        // Three uncounted frames let caches fill and first-use work finish, which would otherwise
        // count as allocation.
        for (var i = 0; i < 3; i++)
            FrameLoop.Step(TestRun.FrameSeconds, draw);

        var (before, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (var i = 0; i < MeasuredFrames; i++)
            FrameLoop.Step(TestRun.FrameSeconds, draw);
        // Read before the report below, whose string would add to the count. The counter covers
        // this thread only.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds / MeasuredFrames;
        TestContext.Current.TestOutputHelper?.WriteLine($"{label}: {milliseconds:F2} ms a frame");
        return bytes;
    }
}

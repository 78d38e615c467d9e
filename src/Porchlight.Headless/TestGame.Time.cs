using System.Runtime.CompilerServices;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>The seconds on the virtual clock after which a wait gives up, unless it is told otherwise.</summary>
    public const double Patience = 30;

    /// <summary>The length of a frame. Long runs may double it, up to <see cref="Clock.LongestStep"/>, to halve their cost.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    public TestGame Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Step(FrameSeconds);
        return this;
    }

    /// <summary>Steps frames and, in each, calls <paramref name="look"/> where the frame is drawn.</summary>
    public TestGame Frames(int count, Action look)
    {
        for (var i = 0; i < count; i++)
            Step(FrameSeconds, look);
        return this;
    }

    public TestGame Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps frames until the condition holds, and none if it already does.</summary>
    public TestGame Until(Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var framesLeft = (int)(seconds / FrameSeconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw Failure($"Waited {seconds} s in vain for: {what}.");
            Frames();
        }

        return this;
    }

    /// <summary>Steps frames until no request and no worker is under way.</summary>
    public TestGame UntilIdle() => Frames().Until(() => Http.IsIdle && Worker.IsIdle, what: "the requests and workers to finish");

    /// <summary>Lets the date and real time leap in one frame, as when the computer has slept.</summary>
    public TestGame Skip(TimeSpan time)
    {
        Step(time.TotalSeconds);
        return this;
    }

    /// <summary>Sends the game to the background and brings it back after a while.</summary>
    public TestGame LeaveFor(TimeSpan time)
    {
        Application.ReportFocus(false);
        Application.ReportPause(true);
        Surroundings.Calendar.Advance(time);
        Application.ReportPause(false);
        Application.ReportFocus(true);
        FrameLoop.Step(time.TotalSeconds);
        return this;
    }

    void Step(double seconds, Action? draw = null)
    {
        Window?.BeginFrame();
        Surroundings.Calendar.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Step(seconds, draw ?? drawInWindow);
        Window?.EndFrame();
        while (Surroundings.Faults.TryDequeue(out var fault))
            Log.Exception(fault);
        while (Surroundings.StorageTrouble.TryDequeue(out var trouble))
        {
            if (trouble.IsRecovered)
                Log.Always(trouble.Sentence);
            else
                Log.Error(trouble.Sentence);
        }
        while (Surroundings.SetAside.TryDequeue(out var setAside))
        {
            Log.Error(setAside.Sentence);
            DataNotices.Post(DataNotices.BackendSetAside.KeptAt(KeptCopy.File(setAside.KeptAs)));
        }
    }
}

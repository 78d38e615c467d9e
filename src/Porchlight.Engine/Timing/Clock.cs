namespace Porchlight.Engine;

/// <summary>Game time, real time and the date. All of them come from the host, which may run them as fast as it likes.</summary>
public static class Clock
{
    /// <summary>The most game time that one frame may cover, however long it really took.</summary>
    public const float LongestStep = 1f / 30;

    const int MostFixedStepsPerFrame = 8;

    static double unsteppedTime;

    /// <summary>Where the date comes from.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static DateTime Now => Calendar.GetLocalNow().DateTime;

    public static int Frame { get; private set; }

    /// <summary>Seconds of game time since the start; follows <see cref="TimeScale"/>.</summary>
    public static float Time => (float)ExactTime;

    /// <summary>Seconds of real time between the start and the beginning of this frame.</summary>
    public static float RealTime => (float)ExactRealTime;

    public static float DeltaTime { get; private set; }
    public static float RealDeltaTime { get; private set; }

    public static float TimeScale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game time between two fixed steps. At 0 there are none.</summary>
    public static float FixedStep { get; set; } = 0.02f;

    /// <summary>
    /// Game time in full. Waits that are a whole number of frames long measure against this one: in <see cref="Time"/> the rounding
    /// of a float decides whether they end on time or a frame late, and so how long a level takes depends on when it started.
    /// </summary>
    public static double ExactTime { get; private set; }
    internal static double ExactRealTime { get; private set; }

    internal static void Advance(double realSeconds)
    {
        Frame++;
        RealDeltaTime = (float)realSeconds;
        DeltaTime = MathF.Min(RealDeltaTime * TimeScale, LongestStep);
        ExactRealTime += realSeconds;
        ExactTime += DeltaTime;
    }

    internal static int TakeFixedSteps()
    {
        if (FixedStep <= 0)
            return 0;
        unsteppedTime += DeltaTime;
        var steps = Math.Floor(unsteppedTime / FixedStep);
        unsteppedTime -= steps * FixedStep;
        return (int)Math.Min(steps, MostFixedStepsPerFrame);
    }
}

namespace Porchlight.Engine;

/// <summary>
/// Something that a routine can yield to pause until it is done. A routine may also yield another enumerator, which runs inside it
/// and costs no frame, or any plain value such as null, which waits for the next frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PhaseWait();

    /// <summary>Resumes after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new PhaseWait();

    /// <summary>Tested when yielded and then once a frame; a wait that is already done costs no frame.</summary>
    public abstract bool IsDone { get; }

    /// <summary>Waits for game time to pass, and for one frame at least. One routine may keep the result and yield it repeatedly.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, real: false);

    /// <summary>Like <see cref="Seconds"/>, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, real: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    internal virtual void Begin(Routine waiter) { }

    sealed class PhaseWait : Wait
    {
        public override bool IsDone => false;
    }

    sealed class ConditionWait(Func<bool> condition, bool wanted) : Wait
    {
        public override bool IsDone => condition() == wanted;
    }

    sealed class TimeWait(float seconds, bool real) : Wait
    {
        // Keeps rounding from adding a frame to a wait that is a whole number of frames long.
        const double Tolerance = 1e-6;

        double end;
        int firstFrame;

        public override bool IsDone => Clock.Frame > firstFrame && Now >= end - Tolerance;

        double Now => real ? Clock.ExactRealTime : Clock.ExactTime;

        internal override void Begin(Routine waiter) => (end, firstFrame) = (Now + seconds, Clock.Frame);
    }
}

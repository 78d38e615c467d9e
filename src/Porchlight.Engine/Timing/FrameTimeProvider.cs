namespace Porchlight.Engine;

/// <summary>A time source whose timers fire inside the frame, at most once a frame each, in the order in which they were made.</summary>
sealed class FrameTimeProvider(Func<double> readSeconds) : TimeProvider
{
    readonly List<Timer> timers = [];

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(readSeconds() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Clock.Calendar.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Step()
    {
        var now = GetTimestamp();
        for (int i = 0, count = timers.Count; i < count; i++)
            timers[i].FireIfDue(now);
        timers.RemoveAll(static timer => timer.LeaveIfIdle());
    }

    sealed class Timer(FrameTimeProvider provider, TimerCallback callback, object? state) : ITimer, IExpiring
    {
        long? due;
        long period;
        bool listed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            due = dueTime == Timeout.InfiniteTimeSpan ? null : provider.GetTimestamp() + dueTime.Ticks;
            this.period = period.Ticks;
            if (!listed)
                provider.timers.Add(this);
            return listed = true;
        }

        public void FireIfDue(long now)
        {
            if (due is not { } time || time > now)
                return;

            // Ticks missed during a long pause are dropped, not delivered in a burst.
            due = period > 0 ? now + period - (now - time) % period : null;
            Log.Guard(this, static timer => timer.Fire());
        }

        public bool LeaveIfIdle() => !(listed = due is not null);

        /// <summary>Out of its provider's list: fired once and done, or disposed. Only <see cref="Change"/> could start it again.</summary>
        public bool HasExpired => !listed;

        public void Dispose() => due = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }

        void Fire() => callback(state);
    }
}

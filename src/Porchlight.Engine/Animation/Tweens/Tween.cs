namespace Porchlight.Engine;

/// <summary>
/// A change over time, started by code. It runs from the moment it is made until it completes, is killed or loses its owner;
/// deactivating the owner does not stop it. A routine can yield it to wait for any of these.
/// </summary>
public abstract partial class Tween : Wait
{
    public const int Forever = -1;

    const float Tolerance = 1e-5f;

    Action? completed;
    float delay;
    int cycles = 1;
    bool isYoyo;
    bool usesRealTime;
    bool isOver;
    bool isAtEnd;
    int cycle;
    double elapsed;

    private protected Tween(Entity owner)
    {
        Owner = owner;
        running.Add(this);
    }

    public override bool IsDone => isOver || Owner.IsDestroyed || Driver is { IsDone: true };

    /// <summary>Seconds from start to finish, with the delay and all cycles.</summary>
    public float TotalSeconds => cycles == Forever ? float.PositiveInfinity : delay + CycleSeconds * cycles;

    internal Entity Owner { get; }

    /// <summary>The sequence that this tween is part of.</summary>
    internal TweenSequence? Driver { get; set; }

    private protected abstract float CycleSeconds { get; }

    bool IsBackwards => isYoyo && cycle % 2 == 1;

    /// <summary>Waits before starting. Where the tween starts from "where it is", that is read after the wait.</summary>
    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays a number of times, from the start each time.</summary>
    public Tween Loop(int times = Forever)
    {
        cycles = times < 0 ? Forever : Math.Max(1, times);
        return this;
    }

    /// <summary>Plays forwards and backwards in turn; there and back are two legs.</summary>
    public Tween Yoyo(int legs = 2)
    {
        isYoyo = true;
        return Loop(legs);
    }

    public Tween InRealTime()
    {
        usesRealTime = true;
        return this;
    }

    /// <summary>Adds a call for when the tween completes. A killed tween does not make it.</summary>
    public Tween Then(Action call)
    {
        completed += call;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => isOver = true;

    /// <summary>Jumps to the end and completes now. An endless tween is only killed.</summary>
    public void Complete()
    {
        if (cycles != Forever)
            Seek(TotalSeconds);
        Kill();
    }

    internal void Seek(double seconds)
    {
        var reachesEnd = seconds >= TotalSeconds - Tolerance;
        if (IsDone || (reachesEnd && isAtEnd))
            return;

        isAtEnd = reachesEnd;
        ShowCycles(reachesEnd ? CycleSeconds * cycles : seconds - delay);
        if (!reachesEnd || IsDone)
            return;
        isOver = Driver is null;
        Log.Guard(completed);
    }

    /// <summary>Shows a moment of one cycle. A negative time lies before the start.</summary>
    private protected abstract void Show(float seconds);

    void ShowCycles(double seconds)
    {
        var length = CycleSeconds;
        var target = seconds <= 0 || length <= 0 || cycles == 1 ? 0 : isAtEnd ? cycles - 1 : (int)(seconds / length);
        for (; cycle < target && !IsDone; cycle++)
        {
            Show(IsBackwards ? 0 : length);
            if (!isYoyo)
                Show(-1);
        }

        cycle = target;
        var within = isAtEnd ? length : (float)(cycle == 0 ? seconds : seconds - cycle * (double)length);
        Show(IsBackwards ? length - within : within);
    }
}

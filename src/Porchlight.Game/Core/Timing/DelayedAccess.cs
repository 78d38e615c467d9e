namespace Porchlight.Core;

/// <summary>A gate that opens at most once in a given number of seconds.</summary>
public sealed class DelayedAccess
{
    readonly TimeSpan timeSpan;
    DateTime nextTime;

    public DelayedAccess(float delay, bool fromThisMoment = false)
    {
        timeSpan = TimeSpan.FromMilliseconds(MathF.Round(delay * 1000));
        if (fromThisMoment)
            ResetTimer();
    }

    public bool GetAccess()
    {
        if (Clock.Now < nextTime)
            return false;
        ResetTimer();
        return true;
    }

    public void ResetTimer() => nextTime = Clock.Now + timeSpan;

    public void Break() => nextTime = DateTime.MinValue;
}

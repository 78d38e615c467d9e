namespace Porchlight.Core;

/// <summary>A wait that ends once a condition has held, without a break, for longer than some seconds.</summary>
public sealed class WaitWithDelay(Func<bool> predicate, float delay) : Wait
{
    double? lastTrue;

    public override bool IsDone => !keepWaiting;

    public bool keepWaiting
    {
        get
        {
            lastTrue = predicate() ? lastTrue ?? Clock.ExactTime : null;
            return lastTrue is not { } since || Clock.ExactTime <= since + delay;
        }
    }
}

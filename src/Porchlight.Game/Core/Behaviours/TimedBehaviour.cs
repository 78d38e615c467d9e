namespace Porchlight.Core;

/// <summary>Base of the small components that can keep either real time or game time.</summary>
public abstract class TimedBehaviour(bool realtime) : Component
{
    public bool realtime = realtime;

    protected float Now => realtime ? Clock.RealTime : Clock.Time;
}

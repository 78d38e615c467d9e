namespace Porchlight.LiveOps;

/// <summary>Opens one of an event's windows.</summary>
public sealed class LiveOpStartParameter(LiveOp liveOp, Action onStart, Action onBack, bool showStartAnimationOnInit = true) : StartParameter
{
    public readonly LiveOp liveOp = liveOp;

    /// <summary>Starts a level.</summary>
    public readonly Action onStart = onStart;
    public readonly Action onBack = onBack;
    public bool showStartAnimationOnInit = showStartAnimationOnInit;
}

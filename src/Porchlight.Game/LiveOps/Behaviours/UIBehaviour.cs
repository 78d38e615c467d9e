namespace Porchlight.LiveOps;

/// <summary>Base of the places and data that a screen offers to the live events.</summary>
public abstract record BehaviourParam;

/// <summary>Draws an event's part of a screen. One instance of each class serves all events.</summary>
public abstract class UIBehaviour : Component
{
    /// <summary>The exact class of parameter that it accepts.</summary>
    public abstract Type paramType { get; }

    public abstract void Perform(LiveOp liveOp, BehaviourParam param);
}

/// <inheritdoc/>
public abstract class UIBehaviour<TParam> : UIBehaviour where TParam : BehaviourParam
{
    public sealed override Type paramType => typeof(TParam);

    public sealed override void Perform(LiveOp liveOp, BehaviourParam param) => Show(liveOp, (TParam)param);

    protected abstract void Show(LiveOp liveOp, TParam param);
}

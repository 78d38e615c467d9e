namespace Porchlight.LiveOps;

public sealed record LiveOpIconBehaviourParam(LiveOpStartParameter stateStartParameter, LiveOpIcon icon) : BehaviourParam;

/// <summary>Base of what a click on an event's icon does.</summary>
public abstract class LiveOpIconBehaviour : UIBehaviour<LiveOpIconBehaviourParam>
{
    protected static StateMachineManager Screens => Manager.Get<StateMachineManager>();
}

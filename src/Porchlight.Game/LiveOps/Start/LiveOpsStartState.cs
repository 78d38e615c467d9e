/*
 * Opens an event's start window: StartState casts its parameter and hands it to Introduce, which
 * subclasses override to change the set-up.
 */
namespace Porchlight.LiveOps;

/// <summary>Introduces a live event, and leads on to a level.</summary>
public class LiveOpsStartState : VandrelState<LiveOpsStartConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        // The parameter must be a LiveOpStartParameter; another type throws here.
        Introduce((LiveOpStartParameter)startParameter!);
    }

    protected virtual void Introduce(LiveOpStartParameter parameter) =>
        connector.Init(parameter.liveOp, parameter.onStart, "liveOp.start.btn");

    [Template("States/LiveOpsStartState")]
    static SceneObject Build() => StartWindowView.Build("EventStart", "events/streak-thriving").With(new LiveOpsStartConnector());
}

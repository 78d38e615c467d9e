namespace Porchlight.States;

// TODO(Rooms): everything.
/// <summary>Shown when there is nothing left to play.</summary>
public sealed class EndGame : UIConnectedState<UIConnector>
{
    public override void StartState(StartParameter? startParameter) => StateMachine.PopState();
}

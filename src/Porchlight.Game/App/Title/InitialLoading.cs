namespace Porchlight.States;

/// <summary>A starting state that hands over to the title. The game's own start-up asks for the title directly.</summary>
public sealed class InitialLoading : VandrelState<InitialLoadingConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        StateMachine.SetState<TitleScreen>();
    }
}

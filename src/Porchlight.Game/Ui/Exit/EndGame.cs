namespace Porchlight.States;

/// <summary>Shown when there is no level left to play.</summary>
public sealed class EndGame : VandrelState<EndGameConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.continueButton.AddClickListener(Close);
    }

    public override void Close() => CloseScreen();
}

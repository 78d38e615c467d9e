namespace Porchlight.States;

/// <summary>Asks whether the player wants to leave the game.</summary>
public sealed class ExitGameState : VandrelState<ExitGameConnector>
{
    public static void Exit() => Application.Quit();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.stayButton.AddClickListener(Close);
        connector.exitButton.AddClickListener(Exit);
    }

    public override void Close() => CloseScreen();
}

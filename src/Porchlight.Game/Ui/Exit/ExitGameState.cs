namespace Porchlight.States;

// TODO(Ui): the popup; without a template it closes itself
/// <summary>Asks whether the player wants to leave the game.</summary>
public sealed class ExitGameState : VandrelState<UIConnector>;

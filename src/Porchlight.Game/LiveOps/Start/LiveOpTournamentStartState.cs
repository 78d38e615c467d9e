namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Introduces a tournament event.</summary>
public sealed class LiveOpTournamentStartState : VandrelState<UIConnector>;

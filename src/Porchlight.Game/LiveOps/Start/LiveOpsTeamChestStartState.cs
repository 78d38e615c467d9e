namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Introduces a team chest.</summary>
public sealed class LiveOpsTeamChestStartState : VandrelState<UIConnector>;

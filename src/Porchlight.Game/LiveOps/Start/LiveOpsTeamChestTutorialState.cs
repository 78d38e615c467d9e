namespace Porchlight.LiveOps;

// TODO(LiveOps): the window; without a template it closes itself
/// <summary>Explains the team chest.</summary>
public sealed class LiveOpsTeamChestTutorialState : VandrelState<UIConnector>;

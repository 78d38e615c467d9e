/*
 * Shows three fixed cards in the tap-through tutorial screen, with no start parameter to read.
 */
namespace Porchlight.LiveOps;

/// <summary>Explains the team chest.</summary>
public sealed class LiveOpsTeamChestTutorialState : VandrelState<EventTutorialConnector>
{
    /// <summary>
    /// The connector decides: during the entrance this only skips to the idle state, afterwards it
    /// closes the screen.
    /// </summary>
    public override void Close() => connector.Close();

    [Template("States/LiveOpsTeamChestTutorialState")]
    static SceneObject Build() => EventTutorialConnector.Build(
        ("social/friends", ("teamchest.tutorial.join", "Join a community to take part.")),
        ("events/key", ("teamchest.tutorial.keys", "Win levels to collect keys together.")),
        ("events/team-chest", ("teamchest.tutorial.open", "Open the chest in time, and everyone in the community is rewarded.")));
}

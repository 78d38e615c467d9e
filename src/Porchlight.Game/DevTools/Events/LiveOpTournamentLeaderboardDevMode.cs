namespace Porchlight.DevTools;

// TODO(DevTools): the panel
/// <summary>The developers' panel on the leaderboard of a tournament event.</summary>
public sealed class LiveOpTournamentLeaderboardDevMode : Component
{
    public static SceneObject Build() => Kit.Box("DevMode").With(new LiveOpTournamentLeaderboardDevMode());

    public void Init(LiveOp liveOp, Action<LiveOpTournamentPlayerBucketStatus> onStatus, LiveOpTournamentLeaderboardAnimator animator,
        List<LiveOpTournamentPlayer> players)
    { }

    public void ShowCapacity(string text) { }

    /// <summary>Hides the panel's controls if they are shown.</summary>
    public void Fold() { }
}

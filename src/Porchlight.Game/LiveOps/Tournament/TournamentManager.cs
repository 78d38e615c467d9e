namespace Porchlight.LiveOps;

// TODO(LiveOps): everything, and a line in ManagersTemplate.
/// <summary>The tournament of those who have finished the numbered levels.</summary>
public sealed class TournamentManager : Manager
{
    public static bool showScoreProgress { get; set; }
    public static bool hasPlayedTournamentMatch { get; set; }

    // TODO(LiveOps): the stored bucket
    public static string CurrentBucketId => "";

    public static bool IsTournamentEnabled() => PreferencesHelper.GetBool("tournamentEnabledPref");

    public override void Init() { }

    public void HandleTournamentEnd(bool showJoinWindow) { }

    public bool IsFullTournament() => false;

    public bool IsSoftTournament() => false;

    public static void ResetAllTournamentPrefs() { }
}

namespace Porchlight.LiveOps;

/// <summary>The settings of the live events.</summary>
public sealed class EventModel : ModelModule
{
    static readonly Setting<int> keyLevelEnabled = new("live.ops.level.enabled", 24);

    public int levelEnabled => Read(keyLevelEnabled);
    public float downloadTimeout => Read("liveops.download.timeout", 5f);
    public string graphicsBundleName => Read("liveop_graphics_bundlename", "liveop_graphics");
    public int tournamentRefreshCooldown => Read("tournament.liveop.refreshcooldown", 10);
    public int tournamentMaxBucketSize => Read("tournament.liveop.maxbucketsize", 10);
    public int teamChestRefreshCooldown => Read("teamchest.liveop.refreshcooldown", 10);

    /// <summary>For how many seconds a finished team chest keeps its icon.</summary>
    public int teamChestSnapshotDuration => Read("teamchest.snapshot.duration", 43200);

    /// <summary>The hours of infinite lives with which a tournament starts.</summary>
    public float GetLiveOpTournamentInfEStartAmount() => Read("liveop_tournament_infe_amount", 0f);

    public override void OnModelDownloaded() => Manager.Find<LiveOpTournamentManager>()?.OnSettingsDownloaded();
}

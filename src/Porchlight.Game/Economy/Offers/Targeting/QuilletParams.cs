/*
 * Takes a snapshot of the player for the targeting service: the server's values are copied, and
 * the rest is read from the game's managers, the clock and the preferences. This happens in field
 * initialisers, so the managers must be ready when the object is built, and a later change in
 * lives or events shows only in a new object. The helpers are static because an initialiser cannot
 * use instance members.
 */
using System.Globalization;

namespace Porchlight.Economy;

/// <summary>What the targeting service is told about the player. It reads these names, in this order.</summary>
public sealed class QuilletParams(QuilletServerParams server)
{
    public const string TimestampOverrideKey = "debug.offerpack.weekday";

    const int EndingSeconds = 3600;

    public string country = server.country ?? "PL";
    public long registration = server.registration;
    public string playerId = PlayerId.GetId();
    public string platform = FormFactory.GetPlatform();
    public int lives = Manager.Get<EnergyManager>().currentEnergy.Value;

    /// <summary>Only the seconds' place of the time left, which is what the service expects.</summary>
    public int inf_e = Math.Max(0, Manager.Get<EnergyManager>().GetTimeToInfinityEnd().Seconds);

    public int level = server.level;
    public int rooms_progress = server.room_progress;
    public int currentLevelAttempts = Manager.Get<MinigameManager>().GetAttemptsCurrent();
    public int timeSpentInCurrentSession;
    public int crossbooster = server.crossbooster;
    public int glovebooster = server.glovebooster;
    public int tornadobooster = server.tornadobooster;
    public int objectswapbooster = server.objectswapbooster;
    public int extramovesbooster = server.extramovesbooster;
    public int transmogrifygrayjambooster = server.transmogrifygrayjambooster;
    public int transmogrifylightningchipbooster = server.transmogrifylightningchipbooster;
    public bool isLoop = Manager.Get<MinigameManager>().IsTooHigh();
    public int tournamentPlace = server.tournamentPlace;
    public bool isPlayerInWinstreakLiveOp = Streak is not null;
    public bool isWinstreakIsEnding = IsEnding(Streak);
    public int winstreakCheckpoint = Streak?.currentCount ?? 0;
    public bool isPlayerInTournamentLiveOp = Tournament is not null;
    public bool isTournamentLiveOpEnding = IsEnding(Tournament);
    public int liveopTournamentPlayerPlace;
    public bool hasSocialGroup = server.hasSocialGroup;
    public bool isPlayerInCampaign = server.isPlayerFromCampaign;
    public int currentSessionTime = (int)MathF.Round(Clock.RealTime);
    public double timestamp = TimestampOverride ?? Misc.GetTimeStampDouble();
    public int currentRoom = server.currentRoom;
    public int sc = server.sc;
    public int hc = server.hc;

    static LiveOp? Streak => FirstEvent(LiveOpsManager.WINSTREAK_LIVEOP_TYPE);
    static LiveOp? Tournament => FirstEvent(LiveOpsManager.TOURNAMENT_LIVEOP_TYPE);

    /// <summary>
    /// Null when the preference holds no number, and timestamp then takes the real time. The
    /// invariant culture makes "1.5" read the same under any locale.
    /// </summary>
    static double? TimestampOverride =>
        double.TryParse(Preferences.GetString(TimestampOverrideKey), CultureInfo.InvariantCulture, out var time) ? time : null;

    static LiveOp? FirstEvent(string type) => Manager.Get<LiveOpsManager>().GetLiveOps().Find(liveOp => liveOp.type == type);

    /// <summary>
    /// An event with 3599 seconds left is ending, one with 3600 is not. One past its end date but
    /// still listed also counts, as its difference is negative.
    /// </summary>
    static bool IsEnding(LiveOp? liveOp) => liveOp is not null && (liveOp.endDate - Clock.Now).TotalSeconds < EndingSeconds;
}

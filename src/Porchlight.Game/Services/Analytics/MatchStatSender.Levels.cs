/*
 * Reports the course of a level, from its start through goals, boosters and reshuffles to its
 * finish. Callers pass in most values, while win streak, booster counts and league bucket are read
 * from the managers during the call, so a call made before or after those change sends different
 * numbers. The private helpers return groups of fields that several events share, which keeps
 * their keys alike. With adds keys and throws on one already present, so a helper must not bring a
 * key that its event also sets, such as level_number beside Moves.
 */
namespace Porchlight.Services;

public sealed partial class MatchStatSender
{
    /// <summary>
    /// Carries the caller's minigameId, the value by which the events of one attempt can be joined.
    /// Start, finish and the events between them must therefore be given the same id.
    /// </summary>
    const string AttemptKey = "minigame_finish_event_id";

    /// <summary>
    /// Key becomes a field of the start events and Booster is the name that BoosterManager is asked
    /// for, so "hammer" holds the count of "GloveBooster". A new Key must differ from the others
    /// and from the fields of both start events, or With throws.
    /// </summary>
    static readonly (string Key, string Booster)[] countedBoosters =
    [
        ("tornado", "TornadoBooster"), ("hammer", "GloveBooster"), ("crossbooster", "CrossBooster"), ("swap", "ObjectSwapBooster"),
        ("moves", "ExtraMovesBooster"), ("firecracker", "TransmogrifyGrayJamBooster"), ("bomb", "TransmogrifyLightningChipBooster"),
    ];

    /// <summary>
    /// Asks for booster counts with checkIfAvailable true, unlike the loop variant. Counting raises
    /// two counters, "minigame-started" and the same name followed by ":gamename=" and the game's
    /// name.
    /// </summary>
    public void MinigameStart(string roomName, string levelId, int levelNumber, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, long minigameId, bool multiplier, string levelPack) =>
        new StatEvent("minigame_start_event")
            .With(("level_number", levelNumber)).With(Skill(skillEnabled, skillValue, skillDifficulty, hard))
            .With((AttemptKey, minigameId), ("multiplier", multiplier)).With(BoosterCounts(checkIfAvailable: true))
            .Ensure("level_pack_id", "level_pack", "name", levelPack).Named("room", roomName).Named("level", levelId)
            .Counting("minigame-started").Send();

    /// <summary>
    /// Adds the league bucket while a tournament is enabled. League returns no fields when the
    /// bucket id is null or not a whole number, so league_bucket is then absent rather than null:
    /// "12" gives 12, "abc" gives no field. No counter is raised here.
    /// </summary>
    public void LoopMinigameStart(string roomName, string levelId, int levelNumber, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, long minigameId, bool multiplier, string levelPack) =>
        new StatEvent("loop_minigame_start_event")
            .With(("level_number", levelNumber)).With(Skill(skillEnabled, skillValue, skillDifficulty, hard))
            .With((AttemptKey, minigameId), ("multiplier", multiplier)).With(BoosterCounts(checkIfAvailable: false))
            .With(League(TournamentManager.IsTournamentEnabled()))
            .Named("room", roomName).Named("level", levelId).Ensure("level_pack_id", "level_pack", "name", levelPack).Send();

    /// <summary>
    /// Serves both kinds of level: isLoop picks the event's name and is also needed for the league
    /// bucket. Only the exact text "win" raises minigame-success; any other state, "Win" included,
    /// raises minigame-fail. Loop levels raise these counters too.
    /// </summary>
    public void MinigameFinish(bool isLoop, string roomName, string levelId, int levelNumber, string finishStateName, int movesAvailable,
        int movesLeft, int adsShown, long minigameId, int energyDelta, int goldDelta, int hcDelta, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, int bombMixes, int superstarsWon, int score, bool multiplier, int sublevel) =>
        new StatEvent(isLoop ? "loop_minigame_finish_event" : "minigame_finish_event", energyDelta, goldDelta, hcDelta)
            .With(("level_number", levelNumber), (AttemptKey, minigameId), ("moves_available", movesAvailable), ("moves_left", movesLeft))
            .With(("ads_shown", adsShown), ("win_streak", Manager.Get<MinigameManager>().winStreak))
            .With(Skill(skillEnabled, skillValue, skillDifficulty, hard))
            .With(("bomb_mixes", bombMixes), ("superstars_won", superstarsWon), ("score", score), ("multiplier", multiplier))
            .With(("sublevel", sublevel)).With(League(isLoop && Manager.Get<ModelManager>().misc.IsTournamentEnabled()))
            .Named("room", roomName).Named("level", levelId).Ensure("finish_state_id", "finish_state", "state_name", finishStateName)
            .Counting(finishStateName == "win" ? "minigame-success" : "minigame-fail").Send();

    /// <summary>
    /// Sends the totals of a MinigameStatCollector. Some are sums over moves, such as bombs_used,
    /// but empty_matches, goal_automatches, bomb_automatches and delayed_moves are numbers of
    /// moves: three bombs used in one move add 3 to bombs_used, while several hints in one move add
    /// 1 to delayed_moves.
    /// </summary>
    public void MinigameTracking(long minigameId, MatchSummary summary) => new StatEvent("minigame_tracking_event").With(
        (AttemptKey, minigameId),
        ("empty_matches", summary.emptyMatches),
        ("bombs_created", summary.allBombsCreated),
        ("bombs_used", summary.bombsUsed),
        ("cascade_length", summary.cascadeLength),
        ("goal_automatches", summary.goalsHitByAutomatch),
        ("bomb_automatches", summary.bombsCreatedByAutomatches),
        ("lightning_mixed", summary.lightningMixed),
        ("other_mixed", summary.otherMixed),
        ("delayed_moves", summary.delayedMoves)).Send();

    public void OnGoalFinished(string roomName, string levelId, int levelNumber, int movesLeft, long minigameId, string goalName,
        float completedPercentage)
    {
        Log.Info($"OnGoalFinished {goalName}");
        new StatEvent("finish_goal_event")
            .With(("level_number", levelNumber), (AttemptKey, minigameId), ("moves_left", movesLeft))
            .With(("completed_percentage", float.IsFinite(completedPercentage) ? completedPercentage : 0))
            .Named("room", roomName).Named("level", levelId).Ensure("goal_id", "goal", "goal_type", goalName).Send();
    }

    public void OnReshuffle(long minigameId, string levelName, int levelNumber, int movesMax, int movesLeft) =>
        new StatEvent("minigame_reshuffle_event")
            .With((AttemptKey, minigameId), ("level_number", levelNumber), ("moves_available", movesMax), ("moves_left", movesLeft))
            .Named("level", levelName).Send();

    public void MinigameMultilevelTracking(long minigameId, int sublevelNumber, int movesUsedInSublevel, int movesLeft) =>
        new StatEvent("minigame_multilevel_tracking_event")
            .With((AttemptKey, minigameId), ("sublevel_number", sublevelNumber))
            .With(("sublevel_moves_used", movesUsedInSublevel), ("sublevel_moves_left", movesLeft)).Send();

    /// <summary>
    /// The count is read during this call, so it includes the booster being used only if the caller
    /// has not yet taken it away. The name serves both that lookup and the booster's row, so it has
    /// to be one that BoosterManager knows.
    /// </summary>
    public void BoosterUse(string roomName, string levelId, int levelNumber, int movesAvailable, int movesLeft, int adsShown,
        string boosterName, long minigameId) =>
        new StatEvent("booster_use_event").With(Moves(levelNumber, movesAvailable, movesLeft, adsShown))
            .With((AttemptKey, minigameId), ("booster_count", Manager.Get<BoosterManager>().GetBoosterCount(boosterName)))
            .Named("room", roomName).Named("level", levelId).Named("booster", boosterName).Send();

    /// <summary>
    /// Takes the cost as a positive number and negates it: a cost of 30 is sent as pearls_delta
    /// -30. It takes no minigameId, so the event has no attempt key.
    /// </summary>
    public void BoosterBought(string roomName, string levelId, int levelNumber, int movesAvailable, int movesLeft, int adsShown,
        string boosterName, int amount, int cost) =>
        new StatEvent("booster_buy_event", hcDelta: -cost).With(Moves(levelNumber, movesAvailable, movesLeft, adsShown))
            .With(("booster_amount", amount))
            .Named("room", roomName).Named("level", levelId).Named("booster", boosterName).Send();

    /// <summary>
    /// Reports only that the window was offered, so all deltas stay 0; a purchase is reported by
    /// BoosterBought.
    /// </summary>
    public void OnBoosterBuyWindow(string roomName, string levelId, string boosterName, int movesAvailable, int movesLeft, int adsShown,
        int levelNumber, long minigameId) =>
        new StatEvent("booster_buy_window_event").With(Moves(levelNumber, movesAvailable, movesLeft, adsShown))
            .With((AttemptKey, minigameId))
            .Named("room", roomName).Named("level", levelId).Named("booster", boosterName).Send();

    public void LoopLobbyEnteredEvent() => new StatEvent("loop_lobby_entered_event").Send();

    static (string, object?)[] Skill(bool enabled, float value, string difficulty, bool hard) =>
        [("skill_enabled", enabled), ("skill_value", value), ("skill_difficulty", difficulty), ("hard", hard)];

    /// <summary>
    /// Every caller passes its adsShown as the last argument, which goes out as ads_shown.
    /// </summary>
    static (string, object?)[] Moves(int levelNumber, int available, int left, int timesBought) =>
        [("level_number", levelNumber), ("moves_available", available), ("moves_left", left), ("ads_shown", timesBought)];

    /// <summary>
    /// Asks BoosterManager anew on each call and keeps the order of countedBoosters, giving one
    /// field for each entry.
    /// </summary>
    static (string, object?)[] BoosterCounts(bool checkIfAvailable) => Array.ConvertAll(countedBoosters,
        entry => (entry.Key, (object?)Manager.Get<BoosterManager>().GetBoosterCount(entry.Booster, checkIfAvailable)));

    // There is no bucket before the first tournament.
    static (string, object?)[] League(bool applies) =>
        applies && int.TryParse(TournamentManager.CurrentBucketId, out var bucket) ? [("league_bucket", bucket)] : [];
}

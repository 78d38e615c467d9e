/*
 * Sends the statistics of a level to MatchStatSender at its start, at its goals and at its end.
 * The start and finish senders take the attempt's id as an argument, so WhenMinigameIdIsKnown can
 * run them at once or when the id arrives. FinishStat therefore copies the level's figures first
 * and returns a callback that lacks only the id.
 */
namespace Porchlight.States;

// Each statistic of a level carries the id of this attempt, which may arrive late or never.
public sealed partial class Minigame
{
    static StatsManager? statsManager => Manager.Find<StatsManager>();
    static string RoomName => Manager.Get<LevelManager>().GetUnlockedLevelName();

    /// <summary>The level's own moves that are left, without any that were bought.</summary>
    int UnusedMoves => design.movesCount - Session.burnedMoves;

    bool HasMultiplier => startParam.multiplierType != MultiplierType.One;

    public StatInformation GetStatInfo() => new(RoomName, design.name, design.number, design.movesCount, UnusedMoves, boughtMovesCounter);

    public void OnGoalComplete(string goalName, float completion)
    {
        // A goal reached before the id is known is dropped, not held back as in
        // WhenMinigameIdIsKnown, and the test bot's goals are not sent.
        if (!IsAI() && statsManager?.currentMinigameId is { } id)
            MatchStatSender.Instance.OnGoalFinished(RoomName, design.name, design.number, UnusedMoves, id, goalName, completion);
    }

    static void ReportGameMode() => statsManager?.fpsReporter.SetGameMode(GameMode.Minigame);

    static void RaiseStartFunnel()
    {
        var funnel = VandrelFunnel.Instance;
        // Asked before MINIGAME_STARTED is raised below, since afterwards even the first start
        // would look like a repeat.
        if (!funnel.NoEverSended(VandrelFunnelType.MINIGAME_STARTED))
            funnel.RaiseFunnelEvent(VandrelFunnelType.SECOND_MINIGAME_ATTEMPT);
        funnel.RaiseFunnelEvent(VandrelFunnelType.MINIGAME_STARTED);
    }

    static void WhenMinigameIdIsKnown(Action<long> send)
    {
        // Without a stats manager neither branch calls send, so the statistic is dropped.
        if (statsManager?.currentMinigameId is { } id)
            send(id);
        else
            statsManager?.GetMinigameId(send);
    }

    void SendMinigameStartStat(long id)
    {
        var sender = MatchStatSender.Instance;
        // Both senders fit one signature, so the single call below serves loop and campaign alike.
        Action<string, string, int, bool, float, string, bool, long, bool, string> send =
            startParam.isLoop ? sender.LoopMinigameStart : sender.MinigameStart;
        send(RoomName, design.name, design.number, playerSkillManager.isEnabled, playerSkillManager.GetSkillValue(), difficulty?.name ?? "",
            isHard, id, HasMultiplier, Manager.Find<LevelDownloadManager>()?.GetCurrentPackageName() ?? "");
    }

    void SendWinStats(int movesLeft, MinigameModel.LevelReward reward) =>
        WhenMinigameIdIsKnown(FinishStat("win", movesLeft, livesChange: 0, reward, superstars: connector.clapper.IsFull() ? 1 : 0));

    /// <summary>Notes how the level has ended and answers the call that sends it, since the screen may be gone when the id comes.</summary>
    Action<long> FinishStat(string outcome, int movesLeft, int livesChange, MinigameModel.LevelReward reward, int superstars)
    {
        // The next level replaces startParam, so the callback works from these copies.
        var (level, session, info) = (startParam, Session, GetStatInfo());
        var (hard, multiplier, difficultyName) = (isHard, HasMultiplier, difficulty?.name ?? "");
        var (summary, score) = (connector.minigameStatCollector.GetSummary(), connector.clapper.GetCurrentPoints());
        // The index counts from zero: index 2 is reported as sublevel 3, and a level without
        // sublevels as 1.
        var sublevel = design.IsMultiLevel ? session.currentSublevelIndex + 1 : 1;
        return id =>
        {
            MatchStatSender.Instance.MinigameTracking(id, summary);
            // The skill and the bomb mixes are not among the copies: they are read here, when the
            // id has come.
            MatchStatSender.Instance.MinigameFinish(level.isLoop, info.roomName, info.designName, info.desingNumber, outcome, info.movesMax,
                movesLeft, info.adShown, id, livesChange, reward.soft, reward.hard, playerSkillManager.isEnabled,
                playerSkillManager.GetSkillValue(), difficultyName, hard, session.bombMixesCreated, superstars, score, multiplier, sublevel);
        };
    }
}

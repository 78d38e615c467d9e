/*
 * Queues start-up actions for the StatsManager to poll: Raise filters and enqueues, UpdateAndCheck
 * tells whether one waits, and GetStat takes it.
 */
namespace Porchlight.Services;

public enum StartupFunnelActionType
{
    /// <summary>
    /// The names themselves are sent as actionType, so renaming one changes the data.
    /// </summary>
    MAIN_SCENE_LOADED, TITLE_SHOWN, TITLE_PLAY_CLICKED, CLOTHES_PLAY_CLICKED, PETS_PLAY_CLICKED, DAILY_REWARDS_CLICKED, BLOCK_PLACED,
    MENU_OPENED, PLAYER_MOVED,
}

/// <summary>Reports each action of the start-up once, and only in the very first run.</summary>
public sealed class StartupFunnelStatsReporter : StatReporter
{
    readonly Queue<StartupFunnelStatsReporterStat> stats = [];
    readonly HashSet<StartupFunnelActionType> sendedActions = [];

    public static StartupFunnelStatsReporter Instance { get; } = new();

    public static bool FirstSessionFilter() => PlayerSession.GetSessionNo() == 1;

    public bool NoEverSended(StartupFunnelActionType action) => !sendedActions.Contains(action);

    public void Raise(StartupFunnelActionType action)
    {
        // The session is tested first, so later sessions mark nothing as sent; Add is false for a
        // repeat.
        if (FirstSessionFilter() && sendedActions.Add(action))
            stats.Enqueue(new(action));
    }

    public override bool UpdateAndCheck() => stats.Count > 0;

    /// <summary>
    /// Throws on an empty queue, so UpdateAndCheck must have answered true.
    /// </summary>
    public override StatsManager.Stat GetStat() => stats.Dequeue();

    sealed class StartupFunnelStatsReporterStat(StartupFunnelActionType action) : StatsManager.Stat("startupFunnel")
    {
        public readonly string actionType = $"{action}";
    }
}

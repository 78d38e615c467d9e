using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>Reports to the tournament events and keeps their standings. It also fetches the pictures that all events share.</summary>
public sealed class LiveOpTournamentManager : Manager
{
    /// <summary>The place after the last report to any tournament.</summary>
    public int currentPlace = int.MaxValue - 1;

    readonly Dictionary<string, LiveOpTournamentPlayerBucketStatus> liveOpToBucketStatus = [];

    public static Action? onLiveOpGraphicsBundleDownloaded { get; set; }

    public static string GetLastPlaceKey(string uiq) => $"liveop.lastPlace.{uiq}";

    // Saved games rely on this spelling.
    public static string GetLastStatusKey(string uiq) => $"liveop.lastRequest.{uiq}.lastReqest";

    /// <summary>True while the hub owes the player the leaderboard. The key itself stays, as the sign that they have scored.</summary>
    public static string GetShowLeaderboardKey(string uiq) => $"liveop.tournament.showleaderboard.afterm3.{uiq}";

    public static bool HasScored(string uiq) => Preferences.HasKey(GetShowLeaderboardKey(uiq));

    public override void Init() { }

    public void OnSettingsDownloaded() => AssetBundleManager.instance.GetAssetBundle(
        Get<ModelManager>().events.graphicsBundleName, 0, static _ => onLiveOpGraphicsBundleDownloaded?.Invoke());

    public LiveOpTournamentPlayerBucketStatus GetBucketStatusForLiveOps(string uiq)
    {
        if (liveOpToBucketStatus.TryGetValue(uiq, out var status))
            return status;

        Log.Error($"[LiveOpTournament] live op {uiq} not found in dictionary, returning empty bucket status");
        return new();
    }

    /// <summary>The standings last received, in this run or an earlier one.</summary>
    public LiveOpTournamentPlayerBucketStatus GetLastPlayerBucketStatus(string uiq)
    {
        var saved = Preferences.GetString(GetLastStatusKey(uiq), "");
        if (saved.Length == 0)
            Log.Error("No previous player bucket status found");
        return ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(saved) ?? new();
    }

    /// <summary>Asks for the standings. The first such call enrols the player.</summary>
    public void RequestStatus(LiveOp? tournamentLiveOp, Action<HttpRequest>? onSuccess, Action? onFail)
    {
        if (tournamentLiveOp is { uiq: var uiq })
            BadServer.get.TournamentLiveOpGetBucketStatus(uiq, request => OnRequestSuccess(uiq, request, onSuccess), onFail);
        else
            Log.Error("No tournament liveop found");
    }

    public void OnRequestSuccess(string uiq, HttpRequest request, Action<HttpRequest>? externalAction)
    {
        Preferences.SetString(GetLastStatusKey(uiq), request.Text);
        if (ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(request.Text, out var fault) is not { } status)
        {
            Log.Error(fault is null
                ? "[LiveOpTournament] LiveOpTournamentPlayerBucketStatus is null"
                : $"[LiveOpTournament] Could not deserialize LiveOpTournamentPlayerBucketStatus {fault}");
            return;
        }

        liveOpToBucketStatus[status.eventId ?? uiq] = status;
        externalAction?.Invoke(request);
    }

    public bool ShouldAnimateLeaderboard(string uiq) => currentPlace < Preferences.GetInt(GetLastPlaceKey(uiq));

    public void SetLastRecordedPlaceToCurrentPlace(string uiq) => Preferences.SetInt(GetLastPlaceKey(uiq), currentPlace);

    /// <summary>Reports a won level to each tournament whose target it has collected, and answers the win screen's tags.</summary>
    public OrderedDictionary<string, LiveOpTagRepresentation> OnTournamentLiveOpProgress(SessionInfo sessionInfo)
    {
        var tournaments = Get<LiveOpsManager>().GetLiveOps<Tournament>();
        if (tournaments.Count == 0)
            Log.Error("[LiveOpTournament] No tournament liveop found");

        var collected = sessionInfo.GetPossibleLiveOps();
        var tags = new OrderedDictionary<string, LiveOpTagRepresentation>();
        foreach (var tournament in tournaments)
        {
            if (!collected.TryGetValue(tournament.target, out var amount))
                continue;

            tags[tournament.uiq] = new(LiveOp.GetTargetSprite(tournament.target), amount);
            Report(tournament);
        }

        return tags;
    }

    // The score itself went with the win's report, which the server scores here once it has recorded the win.
    static void Report(Tournament tournament)
    {
        if (!HasScored(tournament.uiq))
            PreferencesHelper.SetBool(GetShowLeaderboardKey(tournament.uiq), true);
    }

    /// <summary>Hears that the server has scored a win here, and asks for the standings that it made.</summary>
    public void OnScored(Tournament tournament, int amount) => RequestStatus(tournament,
        reply => OnReported(tournament, amount, reply.Text),
        () => Log.Info($"[Tournament LiveOp] LevelWin failed for uiq {tournament.uiq}"));

    void OnReported(Tournament tournament, int amount, string reply)
    {
        var uiq = tournament.uiq;
        Log.Info($"[Tournament LiveOp] LevelWin successful for uiq {uiq} with target {tournament.target} - {amount}");
        if (Get<StateMachineManager>().currentState is not RoomGameplay)
            Get<LiveOpsManager>().AddIconAnimation(uiq, amount);
        if (ServerJson.Read<LiveOpTournamentPlayerBucketStatus>(reply) is not { } status)
            return;

        currentPlace = status.GetPlayerPlace(PlayerId.GetId());
        if (ShouldAnimateLeaderboard(uiq))
            PreferencesHelper.SetBool(GetShowLeaderboardKey(uiq), true);
    }
}

/*
 * Builds the developers' requests on the same helpers as the game's own calls: Post for direct
 * ones, which reports a failure to FailingCalls before onError, Fetch for replies read as a
 * record, and Enqueue for the queue. Identified adds the named fields to those of
 * GetNewRequestParams, while DevMode sends no fields.
 */
namespace Porchlight.Backend;

// The calls of the developer panels.
public sealed partial class BadServer
{
    const int TestQueueLength = 10;

    public void DevMode(Action<string>? onSuccess, Action? onError) => Post(Path(DirectRoutes.DeveloperAccess), [], TextTo(onSuccess), onError);

    /// <summary>
    /// The rewards travel as one JSON string in a single field, next to source and eventId as plain
    /// values.
    /// </summary>
    public void SetRewardInformation_TestsOnly<T>(Dictionary<string, T> rewards, Action<HttpRequest>? onFinish, Action? onError,
        string source, string eventId) =>
        Post(Path(DirectRoutes.SetHeldRewards), Identified(Json("rewards", rewards), ("source", source), ("eventId", eventId)),
            onFinish, onError);

    public void RemoveRewards_TestsOnly(Action<HttpRequest>? onFinish, Action? onError) =>
        Post(Path(DirectRoutes.RemoveHeldRewards), Identified(), onFinish, onError);

    public void LiveOpTournamentDeleteAllBucketData_TestsOnly(string eventId, Action<HttpRequest>? onFinish, Action? onError) =>
        Post(Path(DirectRoutes.DeleteHeldRewards), Identified(("eventId", eventId)), onFinish, onError);

    public void TournamentLiveOpAddRandomPlayer_TestOnly(string uiq, Action<HttpRequest>? onFinish, Action? onError)
    {
        var randomId = Chance.Play.Range(0, int.MaxValue);
        PostBucketStatus(uiq, Answered, onError);

        void Answered(HttpRequest answer)
        {
            onFinish?.Invoke(answer);
            Log.Info($"Reqeuested for {randomId}");
        }
    }

    /// <summary>
    /// Sends the same fields as TournamentLiveOpOnLevelFinished; only the route differs.
    /// </summary>
    public void TournamentLiveOpSetPoints_TestOnly(int amountCollected, string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        PostScore(DirectRoutes.SetEventCupScore, amountCollected, uiq, onFinish, onError);

    /// <summary>Calls the tournament's test server.</summary>
    public void SendTournamentTestRequest(Action<TournamentResponse>? onFinish, Action? onError, string methodName) =>
        Fetch(Request.Address(ServerURL.TournamentTestServer, $"Tournament/{methodName}"), onFinish, onError);

    public void Test() => GetPlayerData(_ => Log.Info("ok"), () => Log.Info("fail"));

    public void TestQueue()
    {
        // The ten entries are queued without waiting for a reply in between, and a reply without a
        // reward is logged as null rather than failing.
        for (var i = 0; i < TestQueueLength; i++)
            Enqueue(RequestRoutes.TestQueue, response => Log.Info(response.reward?.GetValueOrDefault("test")), null);
        Log.Info("test test test test");
    }
}

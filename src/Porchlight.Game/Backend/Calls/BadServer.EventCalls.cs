namespace Porchlight.Backend;

// The direct calls of the tournaments and the team chest.
public sealed partial class BadServer
{
    public void SendTournamentRequest(Action<TournamentResponse>? onFinish, Action? onError, string methodName) =>
        Fetch(Path("Tournament", methodName), onFinish, onError);

    public void TournamentLiveOpGetBucketStatus(string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        PostBucketStatus(uiq, onFinish, onError);

    public void TournamentLiveOpOnLevelFinished(int amountCollected, string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        PostScore("OnLevelFinished", amountCollected, uiq, onFinish, onError);

    public void LiveOpTeamChestGetStatus(string eventId, Action<string>? onSuccess, Action? onError, bool hideIds) =>
        Post(Path("TeamChest", "GetStatus"), Identified(("eventId", eventId), ("hideIds", hideIds)), TextTo(onSuccess), onError);

    public void LiveOpTeamChestOnLevelWon(string eventId, int gathered, Action<string>? onSuccess, Action? onError) =>
        Post(Path("TeamChest", "OnLevelWon"), Identified(("eventId", eventId), ("gathered", gathered)), TextTo(onSuccess), onError);

    public void LiveOpTeamChestOnExpire(string eventId) =>
        Post(Path("TeamChest", "SendExpirationStat"), Identified(("eventId", eventId)),
            _ => Log.Info("[TeamChest] Expiration stat sent correctly"), null);

    public void IsPlayerInAnyClan(Action<bool>? onSuccess, Action? onError)
    {
        Post(Path("TeamChest", "HasClan"), Identified(), Answered, onError);

        void Answered(HttpRequest answer)
        {
            if (bool.TryParse(answer.Text, out var hasClan))
            {
                onSuccess?.Invoke(hasClan);
                return;
            }

            Log.Error($"{UnreadableReply} {answer.Url}");
            onError?.Invoke();
        }
    }

    void PostBucketStatus(string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        Post(Path("TournamentLiveOp", "GetStatus"), Identified(("eventId", uiq)), onFinish, onError);

    void PostScore(string method, int amountCollected, string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        Post(Path("TournamentLiveOp", method),
            Identified(("eventId", uiq), ("amountCollected", amountCollected), ("timeWhenCollected", Misc.ConvertToTimestamp(Clock.Now))),
            onFinish, onError);
}

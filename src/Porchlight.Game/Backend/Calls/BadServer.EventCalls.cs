/*
 * Reports scores and asks for the standing of events. Replies come back in different shapes:
 * SendTournamentRequest reads a record, the cup calls hand on the raw HttpRequest, and the team
 * chest's status and win calls give its text. PostBucketStatus and PostScore hold the cup's field
 * names in one place, and the developer calls go through them too.
 */
namespace Porchlight.Backend;

// The direct calls of the tournaments and the team chest.
public sealed partial class BadServer
{
    public void SendTournamentRequest(Action<TournamentResponse>? onFinish, Action? onError, string route) =>
        Fetch(Path(route), onFinish, onError);

    public void TournamentLiveOpGetBucketStatus(string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        PostBucketStatus(uiq, onFinish, onError);

    public void TournamentLiveOpOnLevelFinished(int amountCollected, string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        PostScore(DirectRoutes.EventCupScore, amountCollected, uiq, onFinish, onError);

    public void LiveOpTeamChestGetStatus(string eventId, Action<string>? onSuccess, Action? onError, bool hideIds) =>
        Post(Path(DirectRoutes.TeamChestStatus), Identified(("eventId", eventId), ("hideIds", hideIds)), TextTo(onSuccess), onError);

    public void LiveOpTeamChestOnLevelWon(string eventId, int gathered, Action<string>? onSuccess, Action? onError) =>
        Post(Path(DirectRoutes.TeamChestLevelWon), Identified(("eventId", eventId), ("gathered", gathered)), TextTo(onSuccess), onError);

    /// <summary>
    /// The caller is not told how this ends: success is logged, and a failure goes only to
    /// FailingCalls.
    /// </summary>
    public void LiveOpTeamChestOnExpire(string eventId) =>
        Post(Path(DirectRoutes.TeamChestExpired), Identified(("eventId", eventId)),
            _ => Log.Info("[TeamChest] Expiration stat sent correctly"), null);

    public void IsPlayerInAnyClan(Action<bool>? onSuccess, Action? onError)
    {
        Post(Path(DirectRoutes.TeamChestHasTeam), Identified(), Answered, onError);

        void Answered(HttpRequest answer)
        {
            // TryParse takes true or false in any case and with spaces around; another reply, such
            // as 1 or an empty one, goes to onError although the request itself succeeded.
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
        Post(Path(DirectRoutes.EventCupStatus), Identified(("eventId", uiq)), onFinish, onError);

    /// <summary>
    /// timeWhenCollected is read from the clock when this runs, so a score that was held back
    /// carries the time of sending.
    /// </summary>
    void PostScore(string route, int amountCollected, string uiq, Action<HttpRequest>? onFinish, Action? onError) =>
        Post(Path(route),
            Identified(("eventId", uiq), ("amountCollected", amountCollected), ("timeWhenCollected", Misc.ConvertToTimestamp(Clock.Now))),
            onFinish, onError);
}

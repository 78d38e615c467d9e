namespace Porchlight.Server;

/// <summary>The calls of a tournament event. Each enrols the caller and answers the standings.</summary>
static class EventTournamentCalls
{
    [Direct("match3/TournamentLiveOp/GetStatus")]
    static Reply GetStatus(Call call) => Standings(call, _ => { });

    [Direct("match3/TournamentLiveOp/OnLevelFinished")]
    static Reply AddScore(Call call) => Standings(call, bucket => bucket.Add(call.Fields.Count("amountCollected")));

    [Direct("match3/TournamentLiveOp/SetScore", DeveloperOnly = true)]
    static Reply SetScore(Call call) => Standings(call, bucket => bucket.SetScore(call.Fields.Int("amountCollected")));

    static Reply Standings(Call call, Action<EventTournamentBucket> change)
    {
        var bucket = EventTournamentBucket.Of(call, EventCalendar.RunNamed(call, "eventId", "TOURNAMENT"));
        change(bucket);
        return Reply.Json(bucket.ToJson());
    }
}

/*
 * Serves a tournament run's standings, after changing the caller's score where the call asks for
 * it. Run resolves the id to a started run, and Standings finds the caller's bucket, applies the
 * change and only then reads the places, so the answer shows the new score.
 */
namespace Porchlight.Server;

/// <summary>The calls of a tournament event. Each enrols the caller and answers the standings.</summary>
static class EventTournamentCalls
{
    const string EventType = "TOURNAMENT";

    [Direct(RequestRoutes.Segment + DirectRoutes.EventCupStatus)]
    static Reply GetStatus(Call call) => Standings(call, Run(call), _ => { });

    // Each won level reports what it collected of the event's target.
    [Direct(RequestRoutes.Segment + DirectRoutes.EventCupScore, Pays = true)]
    static Reply AddScore(Call call)
    {
        var run = Run(call);
        var collected = call.Fields.Count("amountCollected");
        // Nothing collected means no score to check, so even a player below the opening level gets
        // the standings.
        if (collected == 0) return Standings(call, run, _ => { });

        EventOpening.Check(call);
        WinScores.Score(call, EventTournamentBucket.Scoreboard(run), run.Start, run.End);
        var most = WinScores.MostCollected(call, run.Event.Target);
        call.Require(collected <= most, StatusCodes.Status400BadRequest, $"The last won level collects at most {most} of the event's target.");
        return Standings(call, run, bucket => bucket.Add(collected));
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.SetEventCupScore, DeveloperOnly = true)]
    static Reply SetScore(Call call) => Standings(call, Run(call), bucket => bucket.SetScore(call.Fields.Int("amountCollected")));

    static EventRun Run(Call call) => EventCalendar.RunNamed(call, "eventId", EventType);

    static Reply Standings(Call call, EventRun run, Action<EventTournamentBucket> change)
    {
        // Must precede the change, which updates an existing entry. Once the run is over, a caller
        // without an entry is refused here.
        var bucket = EventTournamentBucket.Of(call, run);
        change(bucket);
        return Reply.Json(bucket.ToJson());
    }
}

using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>Announces the running events, and pays the steps of those that the game counts by itself.</summary>
static class EventCalls
{
    [Direct(RequestRoutes.Segment + DirectRoutes.EventsVersioned)]
    static Reply GetRunning(Call call) =>
        Reply.Json(new JsonArray(call.RunsEvents ? [.. EventCalendar.Of(call).Running(call.Now).Select(run => run.ToJson())] : []));

    // A claim that was made offline may arrive long after the event's end, behind the wins that reached it.
    [Queued(RequestRoutes.EventClaim, Pays = true, RecordsTellRepeats = true)]
    static void ClaimStep(Call call)
    {
        var run = EventCalendar.RunNamed(call, RequestFields.EventRun, "WINSTREAK", "QUEST");
        EventOpening.Check(call);
        var index = call.Fields.Int(RequestFields.Index, 0, run.Event.Steps.Count - 1);
        if (StepProgress.IsClaimed(call, run, index)) return;

        call.Require(due => StepProgress.CheckReached(due, run, index));
        StepProgress.Claim(call, run, index);
        call.Grant(run.Event.Steps[index].Rewards);
    }
}

using Newtonsoft.Json.Linq;

namespace Porchlight.LiveOps;

/// <summary>
/// What a won level gathered for the running events, sent with the win itself: the server scores the win in each of them in the
/// same transaction, so a score, a key or a cup point is never lost at a kill nor counted twice. The win's answer names what counted,
/// and each event then asks for its standings.
/// </summary>
public static class WinEvents
{
    /// <summary>
    /// What the level gathered for each running event by its id: a tournament event the count of its target, when it was
    /// collected; a team chest one key for every win.
    /// </summary>
    public static Dictionary<string, int> Gathered(SessionInfo session)
    {
        if (Manager.Find<LiveOpsManager>() is not { } events)
            return [];

        var collected = session.GetPossibleLiveOps();
        var gathered = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var tournament in events.GetLiveOps<Tournament>())
        {
            if (collected.TryGetValue(tournament.target, out var amount) && amount > 0)
                gathered[tournament.uiq] = amount;
        }

        foreach (var chest in events.GetLiveOps<TeamChest>())
            gathered[chest.uiq] = 1;
        return gathered;
    }

    /// <summary>Tells each event of what the server counted of a win, from the win's answer; a win of an earlier run too.</summary>
    public static void Hear(Response reply)
    {
        if (reply.additionalData?.GetValueOrDefault(RequestFields.Events) is not JObject counted || Manager.Find<LiveOpsManager>() is not { } events)
            return;

        foreach (var (uiq, value) in counted)
        {
            var amount = value?.Type == JTokenType.Integer ? value.Value<int>() : 0;
            switch (events.liveOps.Find(liveOp => liveOp.uiq == uiq))
            {
                case Tournament tournament: Manager.Get<LiveOpTournamentManager>().OnScored(tournament, amount); break;
                case TeamChest chest: Manager.Get<TeamChestManager>().OnKeyCounted(chest, amount); break;
            }
        }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>
/// What a won level sets off in the running events, credited in the win's own transaction: a score in each tournament event, a key
/// to each team chest and a point in the cup. Held in a call of its own, any of them could be lost at a kill or sent without a win.
/// </summary>
/// <remarks>
/// The win names what it gathered for each event it took part in. A run that is over, not yet open to the player or never theirs
/// scores nothing, and the win is paid all the same: a win queued offline may arrive after its events have ended.
/// </remarks>
static class WinEvents
{
    const int MostFieldLength = 4096;
    const int MostEvents = 32;

    // An event named twice would leave it to the parser which of its amounts counts, or fail the whole win.
    static readonly JsonDocumentOptions EachNameOnce = new() { AllowDuplicateProperties = false };

    /// <summary>Scores the win in every event that it names, and in the cup for a cup level; the reply lists what counted.</summary>
    public static void Credit(Call call, bool isCupLevel)
    {
        var counted = new JsonObject();
        foreach (var (uiq, gathered) in Named(call))
        {
            if (Counted(() => ScoreIn(call, uiq, gathered)) is var scored and > 0)
                counted[uiq] = scored;
        }

        if (isCupLevel)
            Counted(() => PointInCup(call));
        if (counted.Count > 0)
            call.AdditionalData[RequestFields.Events] = counted;
    }

    static List<(string Uiq, int Gathered)> Named(Call call)
    {
        if (call.Fields.Optional(RequestFields.Events, MostFieldLength) is not { } text)
            return [];

        try
        {
            var named = JsonNode.Parse(text, documentOptions: EachNameOnce) as JsonObject ?? throw Refusal.BadRequest($"The field {RequestFields.Events} must be a JSON object.");
            return named.Count > MostEvents
                ? throw Refusal.BadRequest($"A win takes part in at most {MostEvents} events.")
                : [.. named.Select(each => (each.Key, Gathered(each.Value)))];
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            throw Refusal.BadRequest($"The field {RequestFields.Events} must name each event once, with a whole number.");
        }
    }

    // A board that has no win left to score refuses before it writes anything, and that must not take the win down with it.
    static int Counted(Func<int> score)
    {
        try
        {
            return score();
        }
        catch (Refusal)
        {
            return 0;
        }
    }

    static int Gathered(JsonNode? value) => value?.GetValue<int>() is >= 0 and var count ? count : 0;

    // What counted of the gathered amount, or 0 for a run that this win does not score in.
    static int ScoreIn(Call call, string uiq, int gathered)
    {
        if (gathered == 0 || !IsOpen(call) || EventCalendar.Of(call).Find(uiq, call.Now) is not { } run || run.IsOver(call.Now)
            || !call.RunsEvents || run.End <= call.Player.CreatedAt)
            return 0;

        return run.Event.Type switch
        {
            "TOURNAMENT" => ScoreInTournament(call, run, gathered),
            "TEAMCHEST" => KeyToChest(call, run),
            _ => 0,
        };
    }

    static int ScoreInTournament(Call call, EventRun run, int gathered)
    {
        var amount = (int)Math.Min(gathered, WinScores.MostCollected(call, run.Event.Target));
        WinScores.Score(call, EventTournamentBucket.Scoreboard(run), run.Start, run.End);
        EventTournamentBucket.Of(call, run).Add(amount);
        return amount;
    }

    // A won level gathers one key, whatever it says.
    static int KeyToChest(Call call, EventRun run)
    {
        if (Community.Of(call.Db, call.Player.Id) is not { } community)
            return 0;

        WinScores.Score(call, $"teamchest.{run.Uiq}", run.Start, run.End);
        TeamChestBucket.Of(call, run, community).Add(1);
        return 1;
    }

    static int PointInCup(Call call)
    {
        if (Cup.Of(call) is not { } cup || cup.IsOver(call))
            return 0;

        WinScores.Score(call, cup.Scoreboard, cup.SeatedAt(call), cup.EndsAt(call));
        cup.AddPoint(call);
        return 1;
    }

    static bool IsOpen(Call call) => call.HasDeveloperAccess || EventOpening.IsOpen(call);
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The hub's tournament, for players who have finished the numbered levels. Every call answers with the caller's bucket.</summary>
static class CupCalls
{
    const string AnyOtherPlace = "-1";

    static readonly Dictionary<string, string> BoosterOfPrize = new()
    {
        ["tornado"] = "TornadoBooster",
        ["hammer"] = "GloveBooster",
        ["swap"] = "ObjectSwapBooster",
        ["crossbooster"] = "CrossBooster",
        ["moves"] = "ExtraMovesBooster",
        ["rocket"] = "TransmogrifyGrayJamBooster",
        ["lightingbomb"] = "TransmogrifyLightningChipBooster",
    };

    // A player stays in a running bucket when new levels arrive.
    [Direct(RequestRoutes.Segment + DirectRoutes.CupJoin, Pays = true)]
    static Reply Join(Call call) => Status(call, Cup.Of(call) is { } cup && !cup.IsOver(call) ? cup : Seat(call));

    [Direct(RequestRoutes.Segment + DirectRoutes.CupStatus, Pays = true)]
    static Reply GetStatus(Call call) => Status(call, CupOf(call));

    // A point stands on a win since the player sat down, so a player without a seat has none to score.
    [Direct("match3/Tournament/TournamentLevelWon", Pays = true)]
    static Reply LevelWon(Call call)
    {
        var cup = Cup.Of(call);
        call.Require(cup is not null, StatusCodes.Status403Forbidden, "The player has no seat in the cup.");
        cup ??= Seat(call);
        if (!cup.IsOver(call))
        {
            WinScores.Score(call, cup.Scoreboard, cup.SeatedAt(call), cup.EndsAt(call));
            cup.AddPoint(call);
        }
        return Status(call, cup);
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.CupCollect, Pays = true)]
    static Reply Collect(Call call)
    {
        var cup = CupOf(call);
        if (PrizeDue(call, cup, cup.Standings(call)) is var (name, amount))
        {
            call.PayDirectly(new Rewards { { BoosterOfPrize.GetValueOrDefault(name, name), amount } });
            cup.MarkCollected(call);
        }
        return Status(call, cup);
    }

    [Direct("match3/Tournament/FinishMyBucket", DeveloperOnly = true)]
    static Reply Finish(Call call)
    {
        CupOf(call).FinishNow(call);
        return GetStatus(call);
    }

    // A bucket ends by the clock alone, so there is nothing to set off.
    [Direct("match3/Tournament/CheckIfTournamentsAreOver", DeveloperOnly = true)]
    static Reply CheckIfOver(Call call) => GetStatus(call);

    // The first status can overtake the join.
    static Cup CupOf(Call call) => Cup.Of(call) ?? Seat(call);

    // The win of the last level may still be on its way when the game joins.
    static Cup Seat(Call call)
    {
        call.Require(call.Wallet[Balance.Level] >= LevelMap.Of(call.Content).Last, StatusCodes.Status403Forbidden,
            "The cup is for players who have finished the numbered levels.");
        return Cup.Join(call);
    }

    static int PlaceIn(Call call, List<Cup.Seat> standings) => standings.FindIndex(seat => seat.Player == call.Player.Id) + 1;

    static (string Name, int Amount)? PrizeDue(Call call, Cup cup, List<Cup.Seat> standings)
    {
        var place = PlaceIn(call, standings);
        var seat = standings[place - 1];
        if (!cup.IsOver(call) || seat.Collected || seat.Score == 0) return null;
        var table = JsonNode.Parse(call.Settings.Text("tournament.rewards"))!;
        return (table[$"{place}"] ?? table[AnyOtherPlace])?.AsObject().FirstOrDefault() is (var name, { } amount) && (int)amount > 0
            ? (name, (int)amount)
            : null;
    }

    static Reply Status(Call call, Cup cup)
    {
        var standings = cup.Standings(call);
        return Reply.Json(new JsonObject
        {
            ["bucketId"] = cup.Id.ToString(CultureInfo.InvariantCulture),
            ["data"] = new JsonArray([.. standings.Select(seat => ToJson(call, seat))]),
            ["reward"] = PrizeDue(call, cup, standings) is var (name, amount) ? new JsonObject { [name] = amount } : [],
            ["isFinished"] = cup.IsOver(call),
            ["place"] = PlaceIn(call, standings),
            ["time"] = cup.StartedAt,
        });
    }

    static JsonObject ToJson(Call call, Cup.Seat seat)
    {
        var isCaller = seat.Player == call.Player.Id;
        return new()
        {
            ["playerId"] = isCaller ? call.Fields.Name("playerId") : seat.Player,
            ["playerScore"] = seat.Score,
            ["playerAvatar"] = seat.Avatar ?? 0,
            ["playerNick"] = seat.Name ?? (isCaller ? "" : $"#{seat.Player[^4..]}"),
            ["isBot"] = false,
        };
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>The players with whom the caller competes in one run of a tournament event. Step n of the event pays place n + 1.</summary>
sealed class EventTournamentBucket(Call call, EventRun run, long id)
{
    const string Source = "liveoptournament";

    [Schema]
    const string Tables = """
        create table if not exists event_buckets (
            id integer primary key autoincrement,
            event text not null,
            opened_at integer not null,
            seed integer not null
        );
        create table if not exists event_entries (
            player text not null references players on delete cascade,
            event text not null,
            bucket integer not null references event_buckets on delete cascade,
            score integer not null default 0,
            time_scored integer not null,
            is_settled integer not null default 0,
            primary key (player, event)
        );
        create index if not exists event_entries_by_bucket on event_entries (bucket)
        """;

    object Entry => new { player = call.Player.Id, id };

    /// <summary>The caller's bucket, in which they are enrolled if the run is not over yet.</summary>
    public static EventTournamentBucket Of(Call call, EventRun run) => new(call, run,
        call.Db.ExecuteScalar<long?>("select bucket from event_entries where player = @Id and event = @Uiq",
            new { call.Player.Id, run.Uiq })
        ?? Enrol(call, run));

    /// <summary>Holds the caller's reward of every run that has ended since they were last here.</summary>
    public static void SettleDue(Call call)
    {
        var open = call.Db.Query<string>("select event from event_entries where player = @Id and not is_settled", new { call.Player.Id });
        foreach (var uiq in open)
        {
            if (EventCalendar.Of(call).Find(uiq, call.Now) is { } run && run.IsOver(call.Now))
                Of(call, run).Settle();
        }
    }

    /// <summary>The name under which the caller's score of the run stands on won levels.</summary>
    public static string Scoreboard(EventRun run) => $"tournament.{run.Uiq}";

    public static void DeleteAll(Call call, string uiq) => call.Db.Execute("delete from event_buckets where event = @uiq", new { uiq });

    public void Add(int amount) =>
        SetScore(amount + call.Db.ExecuteScalar<long>("select score from event_entries where player = @player and bucket = @id", Entry));

    /// <summary>Does nothing once the run is over, since others may have been paid for their places.</summary>
    public void SetScore(long score)
    {
        if (run.IsOver(call.Now)) return;

        call.Db.Execute("update event_entries set score = @score, time_scored = @now where player = @player and bucket = @id",
            new { score = Math.Min(score, int.MaxValue), now = call.Now.ToUnixTimeSeconds(), player = call.Player.Id, id });
    }

    public JsonObject ToJson() => new()
    {
        ["id"] = id,
        ["isBucketFinished"] = run.IsOver(call.Now),
        ["isRewardCollected"] =
            call.Db.ExecuteScalar<bool>("select is_settled from event_entries where player = @player and bucket = @id", Entry),
        ["currentTime"] = call.Now.ToUnixTimeSeconds(),
        ["eventId"] = run.Uiq,
        ["playerList"] = new JsonArray([.. Standings().Select(ToJson)]),
    };

    static int Seats(Call call) => call.Settings.Int("tournament.liveop.maxbucketsize");

    static long Enrol(Call call, EventRun run)
    {
        if (run.IsOver(call.Now)) throw Refusal.BadRequest("The event is over.");

        var now = call.Now.ToUnixTimeSeconds();
        var bucket = call.Db.ExecuteScalar<long?>(
                "select id from event_buckets where event = @Uiq and (select count(*) from event_entries where bucket = id) < @seats",
                new { run.Uiq, seats = Seats(call) })
            ?? call.Db.ExecuteScalar<long>(
                "insert into event_buckets values (null, @Uiq, @now, @seed) returning id", new { run.Uiq, now, seed = call.Random.Next() });
        call.Db.Execute("insert into event_entries (player, event, bucket, time_scored) values (@Id, @Uiq, @bucket, @now)",
            new { call.Player.Id, run.Uiq, bucket, now });
        return bucket;
    }

    List<Contestant> Standings()
    {
        var players = call.Db.Query<Contestant>(
            """
            select entry.player as Id, coalesce(name, '') as Name, coalesce(avatar, 0) as Avatar, score, time_scored as TimeScored
            from event_entries entry left join profiles on profiles.id = entry.player where bucket = @id order by entry.rowid
            """, new { id }).AsList();
        var (openedAt, seed) = call.Db.QuerySingle<(long, int)>("select opened_at, seed from event_buckets where id = @id", new { id });
        // A seat is held from its first score, which needs a win at the events' level: until then the made-up rivals keep it,
        // so that accounts which only asked for the standings do not push them out. The caller always sees their own place.
        var holders = players.FindAll(player => player.Score > 0 || player.Id == call.Player.Id);
        var rivals = MadeUpRivals.Of(call, seed, openedAt, run.PlayedUntil(call.Now));
        return Contestant.Ranked(holders.Concat(rivals.Take(Seats(call) - holders.Count)));
    }

    Rewards RewardsAt(int index) => run.Event.Steps.ElementAtOrDefault(index)?.Rewards ?? [];

    // Every score stands on a win of the run, and none counts after its end, so the places are those of the run's own wins.
    void Settle()
    {
        call.Db.Execute("update event_entries set is_settled = 1 where player = @player and bucket = @id", Entry);
        var (index, caller) = Standings().Index().First(ranked => ranked.Item.Id == call.Player.Id);
        if (caller.Score > 0 && RewardsAt(index) is { Count: > 0 } rewards)
            HeldRewards.Hold(call, caller.Id, rewards, Source, run.Uiq);
    }

    JsonObject ToJson(Contestant contestant, int index)
    {
        var isCaller = contestant.Id == call.Player.Id;
        return new()
        {
            ["id"] = isCaller ? call.Identity.AuthId : contestant.Id,
            ["avatarIndex"] = contestant.Avatar,
            ["nickname"] = isCaller || contestant.Name.Length > 0 ? contestant.Name : $"#{contestant.Id[..4]}",
            ["score"] = contestant.Score,
            ["rewards"] = new JsonArray([.. RewardsAt(index).Select(reward => new JsonObject
            {
                ["rewardType"] = reward.Key,
                ["value"] = decimal.Parse(reward.Value, CultureInfo.InvariantCulture),
            })]),
            ["timeScored"] = contestant.TimeScored,
            ["eventTarget"] = run.Event.Target,
        };
    }
}

using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>One community's chest in one run. The event's first step holds the goal, and its second what each member gets.</summary>
sealed class TeamChestBucket(Call call, EventRun run, Community community, long id)
{
    const string Source = "teamchest";
    const string ClaimKind = "team chest";

    // Made-up members bring this much of the goal over a whole run, so a chest never opens without a real player.
    const double MadeUpShare = 0.8;

    [Schema]
    const string Tables = """
        create table if not exists team_chests (
            id integer primary key autoincrement,
            community integer not null references communities on delete cascade,
            event text not null,
            seed integer not null,
            score integer not null default 0,
            counted_until integer not null default 0,
            unique (community, event)
        );
        create table if not exists team_chest_keys (
            chest integer not null references team_chests on delete cascade,
            profile text not null references profiles on delete cascade,
            score integer not null,
            time_scored integer not null,
            primary key (chest, profile)
        ) without rowid
        """;

    int Goal => run.Event.Steps[0].Required;

    int Score => call.Db.ExecuteScalar<int>("select score from team_chests where id = @id", new { id });

    bool IsFinished => Score >= Goal;

    /// <summary>The community's chest, with every key that its made-up members have won by now.</summary>
    public static TeamChestBucket Of(Call call, EventRun run, Community community)
    {
        var key = new { community.Id, run.Uiq };
        var id = call.Db.ExecuteScalar<long?>("select id from team_chests where community = @Id and event = @Uiq", key)
            ?? call.Db.ExecuteScalar<long>("insert into team_chests (community, event, seed) values (@Id, @Uiq, @seed) returning id",
                new { community.Id, run.Uiq, seed = call.Random.Next() });
        var chest = new TeamChestBucket(call, run, community, id);
        chest.CatchUp();
        return chest;
    }

    /// <summary>Brings the chests of the caller's community up to date, which may open one.</summary>
    public static void SettleDue(Call call)
    {
        if (Community.Of(call.Db, call.Player.Id) is not { } community) return;

        foreach (var (uiq, countedUntil) in call.Db.Query<(string, long)>(
            "select event, counted_until from team_chests where community = @Id", new { community.Id }))
        {
            if (EventCalendar.Of(call).Find(uiq, call.Now) is { } run && countedUntil < run.PlayedUntil(call.Now))
                Of(call, run, community);
        }
    }

    public static void DeleteAll(Call call, string uiq) => call.Db.Execute("delete from team_chests where event = @uiq", new { uiq });

    /// <summary>Lets the caller find themselves in the standings. This is done last, since their auth id must never be stored.</summary>
    public static JsonObject Personalize(Call call, JsonObject standings, bool hideIds)
    {
        foreach (var member in standings["players"]!.AsArray())
        {
            var memberId = $"{member!["playerId"]}";
            member["playerId"] = memberId == call.Player.Id ? call.Identity.AuthId : hideIds ? "" : memberId;
        }

        return standings;
    }

    public void Add(int keys)
    {
        if (!run.IsOver(call.Now))
            Add(call.Player.Id, keys, call.Now.ToUnixTimeSeconds());
    }

    /// <summary>The standings, with everyone under their public id.</summary>
    public JsonObject ToJson() => new()
    {
        ["bucketId"] = id,
        ["eventId"] = run.Uiq,
        ["clanId"] = $"{community.Id:D16}{community.Name}",
        ["clanScore"] = Score,
        ["isBucketFinished"] = IsFinished,
        ["currentTime"] = $"{call.Now.ToUnixTimeSeconds()}",
        ["players"] = new JsonArray([.. Standings().Select(member => new JsonObject
        {
            ["playerId"] = member.Id,
            ["score"] = member.Score,
            ["timeScored"] = member.TimeScored,
            ["hasReceivedRewardInThisEvent"] = new Player(call.Db, member.Id).HasClaimed(ClaimKind, run.Uiq),
            ["avatarIndex"] = member.Avatar,
            ["nickname"] = member.Name,
        })]),
    };

    List<Contestant> Standings() => Contestant.Ranked(call.Db.Query<Contestant>(
        """
        select profiles.id, name, avatar, coalesce(score, 0) as Score, coalesce(time_scored, 0) as TimeScored
        from members join profiles on profiles.id = members.profile
        left join team_chest_keys keys on keys.profile = members.profile and chest = @id
        where community = @community order by seat
        """, new { id, community = community.Id }));

    void CatchUp()
    {
        var (seed, countedUntil) =
            call.Db.QuerySingle<(int, long)>("select seed, counted_until from team_chests where id = @id", new { id });
        var until = Math.Max(countedUntil, run.PlayedUntil(call.Now));
        foreach (var (member, time) in MadeUpWins(seed).Where(win => win.Time > countedUntil && win.Time <= until).OrderBy(win => win.Time))
            Add(member, 1, time);
        call.Db.Execute("update team_chests set counted_until = @until where id = @id", new { until, id });
    }

    IEnumerable<(string Member, long Time)> MadeUpWins(int seed)
    {
        var chance = new Random(seed);
        var mates = community.Members(call.Db).Where(member => member.IsMadeUp).ToArray();
        chance.Shuffle(mates);
        for (var win = 0; mates.Length > 0 && win < (int)(Goal * MadeUpShare); win++)
        {
            // The lower of two draws, so that some are keener than others.
            var mate = mates[Math.Min(chance.Next(mates.Length), chance.Next(mates.Length))];
            yield return (mate.Id, chance.NextInt64(run.Start.ToUnixTimeSeconds(), run.End.ToUnixTimeSeconds()));
        }
    }

    bool HasKey(string member) => call.Db.ExecuteScalar<bool>(
        "select count(*) from team_chest_keys where chest = @id and profile = @member and score > 0", new { id, member });

    void Add(string member, int keys, long time)
    {
        if (IsFinished) return;

        call.Db.Execute(
            """
            update team_chests set score = score + @keys where id = @id;
            insert into team_chest_keys values (@id, @member, @keys, @time)
            on conflict (chest, profile) do update set score = score + @keys, time_scored = @time
            """, new { id, member, keys, time });
        if (IsFinished) RewardMembers();
    }

    // The members who took part: each key stands on a win of the run at the events' level, made while in the community. Once a
    // run for each player, however many communities they pass through.
    void RewardMembers()
    {
        var rewards = run.Event.Steps.ElementAtOrDefault(1)?.Rewards ?? [];
        var unpaid = community.Members(call.Db)
            .FindAll(member => !member.IsMadeUp && HasKey(member.Id) && new Player(call.Db, member.Id).ClaimOnce(ClaimKind, run.Uiq));
        foreach (var member in unpaid)
            HeldRewards.Hold(call, member.Id, rewards, Source, run.Uiq, ToJson());
    }
}

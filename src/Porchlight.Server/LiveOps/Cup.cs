using System.Globalization;
using Dapper;

namespace Porchlight.Server;

/// <summary>A bucket of the hub's tournament. Its seats outlast its end, so that the places stand while its players move on.</summary>
sealed class Cup
{
    [Schema]
    const string Tables = """
        create table if not exists cups (
            id integer primary key autoincrement,
            started_at integer not null
        );
        create table if not exists cup_seats (
            cup integer not null references cups,
            player text not null references players on delete cascade,
            score integer not null default 0,
            collected integer not null default 0,
            primary key (cup, player)
        );
        create index if not exists cup_seats_by_player on cup_seats (player)
        """;

    const string Select = "select id, started_at as StartedAt from cups";
    const string SeatedAtPrefix = "cup.seated.";

    public long Id { get; init; }
    public long StartedAt { get; init; }

    /// <summary>The last one that the caller joined, running or not.</summary>
    public static Cup? Of(Call call) => call.Db.QuerySingleOrDefault<Cup>(
        $"{Select} where id = (select max(cup) from cup_seats where player = @Id)", new { call.Player.Id });

    /// <summary>Seats the caller in a running bucket that has room, or else in a new one.</summary>
    public static Cup Join(Call call)
    {
        var now = call.Now.ToUnixTimeSeconds();
        var cup = call.Db.QueryFirstOrDefault<Cup>(
            $"{Select} where started_at > @since and id > @last and (select count(*) from cup_seats where cup = id) < @size order by id",
            new { since = now - Duration(call), last = Of(call)?.Id ?? 0, size = call.Settings.Int("endgame.bucket") })
            ?? call.Db.QuerySingle<Cup>("insert into cups (started_at) values (@now) returning id, started_at as StartedAt", new { now });
        call.Db.Execute("insert into cup_seats (cup, player) values (@cup, @player)", cup.SeatKey(call));
        call.Player[SeatedAtPrefix + cup.Id] = $"{now}";
        return cup;
    }

    /// <summary>
    /// From when the caller's wins count in this bucket: a bucket that others started earlier does not count the wins before the
    /// caller sat down in it. Seats taken before this was noted count from the bucket's start.
    /// </summary>
    public DateTimeOffset SeatedAt(Call call) => DateTimeOffset.FromUnixTimeSeconds(
        Math.Max(StartedAt, long.TryParse(call.Player[SeatedAtPrefix + Id], CultureInfo.InvariantCulture, out var seated) ? seated : 0));

    /// <summary>The name under which its points stand on won levels.</summary>
    public string Scoreboard => $"cup.{Id}";

    public bool IsOver(Call call) => call.Now.ToUnixTimeSeconds() >= StartedAt + Duration(call);

    public DateTimeOffset EndsAt(Call call) => DateTimeOffset.FromUnixTimeSeconds(StartedAt + Duration(call));

    /// <summary>Best first; of equal scores, whoever joined first.</summary>
    public List<Seat> Standings(Call call) =>
    [
        .. call.Db.Query<Seat>(
            """
            select cup_seats.player, score, collected, name, avatar from cup_seats left join profiles on profiles.id = cup_seats.player
            where cup = @Id order by score desc, cup_seats.rowid
            """, new { Id }),
    ];

    public void AddPoint(Call call) =>
        call.Db.Execute("update cup_seats set score = score + 1 where cup = @cup and player = @player", SeatKey(call));

    public void MarkCollected(Call call) =>
        call.Db.Execute("update cup_seats set collected = 1 where cup = @cup and player = @player", SeatKey(call));

    public void FinishNow(Call call) => call.Db.Execute(
        "update cups set started_at = min(started_at, @start) where id = @Id", new { Id, start = call.Now.ToUnixTimeSeconds() - Duration(call) });

    static int Duration(Call call) => call.Settings.Int("endgame.cup.time");

    object SeatKey(Call call) => new { cup = Id, player = call.Player.Id };

    /// <summary>One player in a bucket. Name and avatar are null without a profile.</summary>
    public sealed class Seat
    {
        public string Player { get; init; } = "";
        public int Score { get; init; }
        public bool Collected { get; init; }
        public string? Name { get; init; }
        public int? Avatar { get; init; }
    }
}

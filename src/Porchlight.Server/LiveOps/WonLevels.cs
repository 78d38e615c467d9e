using Dapper;

namespace Porchlight.Server;

/// <summary>When each won level of a player was recorded, so that an event counts only the wins of its own run.</summary>
/// <remarks>The rows come in the order of the game's queue, so a claim that it sent after a win always finds that win here.</remarks>
static class WonLevels
{
    [Schema]
    const string Table = """
        create table if not exists won_levels (
            player text not null references players on delete cascade,
            won_at integer not null
        );
        create index if not exists won_levels_by_player on won_levels (player, won_at);
        create index if not exists won_levels_in_order on won_levels (player)
        """;

    /// <summary>
    /// How many of a player's latest wins are kept. A run counts its wins after a mark that it took in the run, and no event asks
    /// for more than a few hundred, so only a player who sent this many wins since would find an old run's count short.
    /// </summary>
    public const int MostKept = 10_000;

    public static void Note(Call call) => call.Db.Execute($"""
        insert into won_levels values (@Id, @now);
        delete from won_levels where player = @Id and rowid <= (
            select rowid from won_levels where player = @Id order by rowid desc limit 1 offset {MostKept})
        """, new { call.Player.Id, now = call.Now.ToUnixTimeSeconds() });

    /// <summary>Whether the player has won a level, which makes them one who plays rather than a new id.</summary>
    public static bool Any(Call call, string player) =>
        call.Db.ExecuteScalar<bool>("select exists (select 1 from won_levels where player = @player)", new { player });

    /// <summary>A mark of the latest win, from which <c>After</c> counts the wins that follow.</summary>
    public static long Mark(Call call) =>
        call.Db.ExecuteScalar<long?>("select max(rowid) from won_levels where player = @Id", new { call.Player.Id }) ?? 0;

    /// <summary>The wins recorded after the mark, from that moment on.</summary>
    public static int After(Call call, long mark, DateTimeOffset start) => After(call, mark, start, DateTimeOffset.MaxValue);

    /// <summary>The wins recorded after the mark, from <paramref name="start"/> until before <paramref name="end"/>.</summary>
    public static int After(Call call, long mark, DateTimeOffset start, DateTimeOffset end) => call.Db.ExecuteScalar<int>(
        "select count(*) from won_levels where player = @Id and rowid > @mark and won_at >= @start and won_at < @end",
        new { call.Player.Id, mark, start = start.ToUnixTimeSeconds(), end = end.ToUnixTimeSeconds() });

    /// <summary>A mark of the latest win from <paramref name="start"/> until before <paramref name="end"/>, or 0 without one.</summary>
    public static long Latest(Call call, DateTimeOffset start, DateTimeOffset end) => call.Db.ExecuteScalar<long?>(
        "select max(rowid) from won_levels where player = @Id and won_at >= @start and won_at < @end",
        new { call.Player.Id, start = start.ToUnixTimeSeconds(), end = end.ToUnixTimeSeconds() }) ?? 0;
}

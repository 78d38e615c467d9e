using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>
/// Remembers the queued requests that were applied, since the game sends one again whenever its reply was lost, and forgets each
/// once the game can no longer send it.
/// </summary>
/// <remarks>
/// How far a resend can reach follows from the game's queue. It sends one request at a time, in the order of their ids, and keeps
/// each, however long it waits and across restarts, until it has an answer: a reply, or any error but a time-out, after which it
/// drops the request. A restart restores the queue as it was last saved, and a request leaves only once the frame that made it
/// current has been saved. So when a request arrives, the saved queue begins with it: every request of a lower id has had its
/// answer, and no restart can bring one back. A row therefore goes as soon as a request of a higher id is applied, and those of
/// the latest id stay, since that request may be resent however often. When the game's saved data is wiped its ids start again at
/// 0, and its registration clears the ledger. The registration reaches only the server that the game is on then, so each request
/// also names the run of ids that it belongs to, which a new save begins afresh: a request of another run clears the rows first,
/// since the ids of a save that began on another server would otherwise meet the rows of the save before. Only a game that cannot save sends on from a queue that is not on its disk; it
/// tells the player so, and a kill then takes back its progress since the last save.
/// </remarks>
static class Ledger
{
    const string IdHeader = "X-Request-Id";
    const string SeriesHeader = "X-Request-Series";
    const int LongestSeries = 64;

    // The game never sends a request below one that it has had an answer to, nor two under one id and call. Only a sender that
    // counts down, or varies what it sends under one id, would make rows beyond these, and none of them is resent by a game.
    const int IdsKept = 4;

    // Ids start again at 0 when the game's preferences are wiped, so the id alone does not tell a repeat.
    [Schema]
    const string Table = """
        create table if not exists ledger (
            player text not null references players on delete cascade,
            id integer not null,
            path text not null,
            fields text not null,
            reward text not null,
            additional_data text not null,
            primary key (player, id, path, fields)
        ) without rowid
        """;

    // The run of ids that the player's rows belong to. A game that names none, as an older one, keeps the rows it has.
    [Schema]
    const string SeriesTable = """
        create table if not exists ledger_series (
            player text primary key references players on delete cascade,
            series text not null
        ) without rowid
        """;

    public static Reply ApplyOnce(Call call, CallRoute route)
    {
        var (id, player, path) = (RequestId(call), call.Player.Id, route.Mark.Path);
        BeginSeries(call, player);
        if (!TryRecall(call, new Entry(id, player, path, "")))
        {
            var before = call.Wallet.Snapshot();
            route.Run(call);
            var entry = Record(call, new Entry(id, player, path, call.Fields.ReadFields));
            call.Applied = new AppliedRequest(player, id, path, entry.Fields, entry.Reward, call.Wallet.ChangesSince(before).ToJsonString());
        }
        return call.WalletReply();
    }

    public static void Clear(Call call) =>
        call.Db.Execute("delete from ledger where player = @Id; delete from ledger_series where player = @Id", new { call.Player.Id });

    static long RequestId(Call call) =>
        long.TryParse(call.Request.Headers[IdHeader], out var id) && id >= 0
            ? id
            : throw Refusal.BadRequest($"A queued call needs its id in the header {IdHeader}.");

    // A series that the player's rows do not belong to is a save that began again elsewhere, and no request of theirs comes again.
    static void BeginSeries(Call call, string player)
    {
        if (call.Request.Headers[SeriesHeader].ToString() is not { Length: > 0 } series)
            return;
        if (series.Length > LongestSeries)
            throw Refusal.BadRequest($"The header {SeriesHeader} is longer than {LongestSeries} characters.");

        var kept = call.Db.ExecuteScalar<string?>("select series from ledger_series where player = @player", new { player });
        if (kept == series)
            return;
        if (kept is not null)
            call.Db.Execute("delete from ledger where player = @player", new { player });
        call.Db.Execute("insert or replace into ledger_series values (@player, @series)", new { player, series });
    }

    // A row is the same request when the fields that its call read came again alike; the rest never changed anything.
    static bool TryRecall(Call call, Entry entry)
    {
        var earlier = call.Db.Query<(string Fields, string Reward, string AdditionalData)>(
            "select fields, reward, additional_data from ledger where player = @Player and id = @Id and path = @Path", entry);
        if (earlier.FirstOrDefault(row => call.Fields.Repeats(row.Fields)) is not { Reward: not null } row) return false;

        call.Reward = JsonNode.Parse(row.Reward)!.AsObject();
        call.AdditionalData = JsonNode.Parse(row.AdditionalData)!.AsObject();
        return true;
    }

    static Entry Record(Call call, Entry entry)
    {
        var applied = entry with { Reward = call.Reward.ToJsonString(), AdditionalData = call.AdditionalData.ToJsonString() };
        call.Db.Execute($"""
            delete from ledger where player = @Player and (id < @Id or id = @Id and path = @Path);
            insert into ledger values (@Player, @Id, @Path, @Fields, @Reward, @AdditionalData);
            delete from ledger where player = @Player and id not in (
                select distinct id from ledger where player = @Player order by id desc limit {IdsKept})
            """, applied);
        return applied;
    }

    sealed record Entry(long Id, string Player, string Path, string Fields, string Reward = "", string AdditionalData = "");
}

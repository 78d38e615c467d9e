using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>
/// Remembers the queued requests that were applied, by the key that each was made with, since the game sends one again whenever
/// its reply was lost, and a copy of its data folder, or an older one restored, may send it again much later.
/// </summary>
/// <remarks>
/// A key is 128 random bits that the game draws when it makes the request and saves with it, so no other request of any folder or
/// copy has it, and nothing that a player does to a folder (copying it, restoring it, wiping it, starting against another server)
/// makes two requests look alike. A player's rows are therefore forgotten by a bound alone, never by the order in which they came:
/// the latest <see cref="KeysKept"/> of the requests whose repeats the player's records tell too (<see
/// cref="QueuedAttribute.RecordsTellRepeats"/>), as many of the others, which only the ledger can tell again, and none older than
/// <see cref="DaysKept"/> days. So the wins and pieces of a long game never push out the key of a booster bought. A game from
/// before the keys named a request by its save's run of ids and its id; such a request, and the rows that ledger kept, go by a
/// key made of the two.
/// </remarks>
static class Ledger
{
    const int LongestKey = 100;
    const int LongestSeries = 64;

    const int KeysKept = LedgerBounds.KeysKept;
    const int DaysKept = LedgerBounds.DaysKept;

    [Schema]
    const string Table = """
        create table if not exists applied_requests (
            player text not null references players on delete cascade,
            key text not null,
            path text not null,
            fields text not null,
            reward text not null,
            additional_data text not null,
            applied_at integer not null,
            turn integer not null,
            primary key (player, key)
        ) without rowid;
        create index if not exists applied_requests_by_turn on applied_requests (player, turn)
        """;

    // Whether the player's records tell a repeat of the request too; a row from before this was kept counts among the others.
    [Migration(2)]
    const string KindOfRow = """
        alter table applied_requests add column told_by_records integer not null default 0;
        create index applied_requests_by_kind on applied_requests (player, told_by_records, turn)
        """;

    // The ledger before the keys kept a player's latest ids, under the run of ids of the save that sent them. Its rows move over
    // once, under the keys that an older queue's requests are sent with now, so that their resends are still recognised. When
    // they were applied it did not keep (0), so only the bound on their number lets them go. A database that never had them
    // makes them empty to drop them again, once.
    [Migration(1)]
    const string EarlierTables = """
        create table if not exists ledger (
            player text not null references players on delete cascade,
            id integer not null,
            path text not null,
            fields text not null,
            reward text not null,
            additional_data text not null,
            primary key (player, id, path, fields)
        ) without rowid;
        create table if not exists ledger_series (
            player text primary key references players on delete cascade,
            series text not null
        ) without rowid;
        insert or ignore into applied_requests
            select ledger.player, coalesce(ledger_series.series, '') || '.' || ledger.id, path, fields, reward, additional_data,
                0, ledger.id
            from ledger left join ledger_series on ledger_series.player = ledger.player;
        drop table ledger;
        drop table ledger_series
        """;

    /// <summary>The key that a request from before the keys goes by: its save's run of ids, a dot, and its id.</summary>
    public static string EarlierKey(string series, long id) => $"{series}.{id}";

    public static Reply ApplyOnce(Call call, CallRoute route)
    {
        var (key, player, path) = (RequestKey(call), call.Player.Id, route.Mark.Path);
        if (!TryRecall(call, new Entry(key, player, path, "")))
        {
            var before = call.Wallet.Snapshot();
            var rowsBefore = RowsChanged(call);
            call.RecordsTellRepeats = route.Mark is QueuedAttribute { RecordsTellRepeats: true };
            route.Run(call);
            // A request that changed nothing, such as superstars bought by the none, is answered alike however often it comes:
            // it must not take the place of one whose resend only the ledger can tell, and the host's books have nothing of it.
            // One that would change something if it came again later keeps its key, as one that changed something does.
            var changed = RowsChanged(call) != rowsBefore;
            if (!changed && !call.MayChangeLater) return call.WalletReply();

            var entry = Record(call, new Entry(key, player, path, call.Fields.KeptFields));
            if (!changed) return call.WalletReply();
            call.Applied = new AppliedRequest(player, key, RequestId(call), path, call.Fields.ReadFields, entry.Reward,
                call.Wallet.ChangesSince(before).ToJsonString(), entry.ToldByRecords);
        }
        return call.WalletReply();
    }

    static string RequestKey(Call call)
    {
        if (call.Request.Headers[RequestHeaders.Key].ToString() is { Length: > 0 } key)
            return IsKey(key) ? key : throw Refusal.BadRequest($"The header {RequestHeaders.Key} takes up to {LongestKey} letters, digits, dots and dashes.");

        // A game from before the keys names the request by its save's run of ids and its id.
        var series = call.Request.Headers[RequestHeaders.Series].ToString();
        if (series.Length > LongestSeries)
            throw Refusal.BadRequest($"The header {RequestHeaders.Series} is longer than {LongestSeries} characters.");
        return series.Length > 0 && RequestId(call) is { } id
            ? EarlierKey(series, id)
            : throw Refusal.BadRequest($"A queued call needs its key in the header {RequestHeaders.Key}.");
    }

    static bool IsKey(string key) =>
        key.Length <= LongestKey && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-');

    // The counted id stays on the wire for what reads it, and names the request in the host's books; it tells no repeat.
    static long? RequestId(Call call) => long.TryParse(call.Request.Headers[RequestHeaders.Id], out var id) && id >= 0 ? id : null;

    // A key is drawn at random, so another call or other fields under a kept key are no repeat but a sender that is broken.
    static bool TryRecall(Call call, Entry entry)
    {
        if (call.Db.QueryFirstOrDefault<(string Path, string Fields, string Reward, string AdditionalData)?>(
            "select path, fields, reward, additional_data from applied_requests where player = @Player and key = @Key", entry) is not { } row)
            return false;
        if (row.Path != entry.Path || !call.Fields.Repeats(row.Fields))
            throw Refusal.Conflict("Another request was applied under this key.");

        call.Reward = JsonNode.Parse(row.Reward)!.AsObject();
        call.AdditionalData = JsonNode.Parse(row.AdditionalData)!.AsObject();
        return true;
    }

    static long RowsChanged(Call call) => call.Db.ExecuteScalar<long>("select total_changes()");

    static Entry Record(Call call, Entry entry)
    {
        var applied = entry with
        {
            Reward = call.Reward.ToJsonString(),
            AdditionalData = call.AdditionalData.ToJsonString(),
            AppliedAt = call.Now.ToUnixTimeMilliseconds(),
            ToldByRecords = call.RecordsTellRepeats,
        };
        call.Db.Execute("""
            insert into applied_requests (player, key, path, fields, reward, additional_data, applied_at, turn, told_by_records)
            values (@Player, @Key, @Path, @Fields, @Reward, @AdditionalData, @AppliedAt,
                (select coalesce(max(turn), 0) + 1 from applied_requests where player = @Player), @ToldByRecords)
            """, applied);
        // Only the new row's kind has grown past its bound.
        call.Db.Execute("""
            delete from applied_requests where player = @Player and (applied_at between 1 and @Oldest
                or (told_by_records = @ToldByRecords and turn <= (
                    select turn from applied_requests where player = @Player and told_by_records = @ToldByRecords
                    order by turn desc limit 1 offset @KeysKept)))
            """, new { applied.Player, applied.ToldByRecords, Oldest = (call.Now - TimeSpan.FromDays(DaysKept)).ToUnixTimeMilliseconds(), KeysKept });
        return applied;
    }

    sealed record Entry(string Key, string Player, string Path, string Fields, string Reward = "", string AdditionalData = "", long AppliedAt = 0,
        bool ToldByRecords = false);
}

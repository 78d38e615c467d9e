using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>Reads a player's balances and records straight from the backend's file, beside the running backend.</summary>
static class ServerBooks
{
    const string FileName = "backend.db";

    public static Dictionary<string, long> Balances(string folder) => Read(folder, [], db =>
    {
        var balances = new Dictionary<string, long>();
        using var command = db.CreateCommand();
        command.CommandText = "select name, amount from balances where player = (select id from players)";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            balances[rows.GetString(0)] = rows.GetInt64(1);
        return balances;
    });

    /// <summary>The player's id in the backend's records; the books hear of that player's requests only.</summary>
    public static string Player(string folder) => Read(folder, "", db =>
    {
        using var command = db.CreateCommand();
        command.CommandText = "select id from players";
        return (string)command.ExecuteScalar()!;
    });

    /// <summary>The names of what the player has claimed once, of one kind.</summary>
    public static List<string> Claims(string folder, string kind) => Read(folder, [], db =>
    {
        List<string> names = [];
        using var command = db.CreateCommand();
        command.CommandText = "select name from claims where player = (select id from players) and kind = $kind";
        command.Parameters.AddWithValue("$kind", kind);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            names.Add(rows.GetString(0));
        return names;
    });

    /// <summary>A text that the backend keeps for the player, or null.</summary>
    public static string? Value(string folder, string name) => Read(folder, null, db =>
    {
        using var command = db.CreateCommand();
        command.CommandText = "select value from player_values where player = (select id from players) and name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
    });

    /// <summary>How many won levels each board of the events has scored, by the board's name (as "tournament.RUN").</summary>
    public static Dictionary<string, long> Scored(string folder) => Read(folder, [], db =>
    {
        const string BoardPrefix = "levelwins.board.";
        Dictionary<string, long> boards = new(StringComparer.Ordinal);
        using var command = db.CreateCommand();
        command.CommandText = "select name, value from player_values where player = (select id from players) and name like $prefix";
        command.Parameters.AddWithValue("$prefix", BoardPrefix + "%");
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            if (rows.GetString(1).Split(',') is [_, var scored])
                boards[rows.GetString(0)[BoardPrefix.Length..]] = long.Parse(scored, CultureInfo.InvariantCulture);
        }

        return boards;
    });

    /// <summary>The runs of the events in which the latest win that the server applied counted, as its answer names them.</summary>
    public static List<string> EventsOfLatestWin(string folder) => Read(folder, [], db =>
    {
        using var command = db.CreateCommand();
        command.CommandText = $"select additional_data from {AppliedRequests} where player = (select id from players) "
            + "and path like '%MinigameWon' order by turn desc limit 1";
        if (command.ExecuteScalar() is not string answer || JsonDocument.Parse(answer).RootElement is not { ValueKind: JsonValueKind.Object } data
            || !data.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Object)
            return [];
        return events.EnumerateObject().Select(run => run.Name).ToList();
    });

    /// <summary>Every row of every table, in a stable order, for a digest of the backend's state.</summary>
    const string AppliedRequests = "applied_requests";

    public static IEnumerable<string> AllRows(string folder) => Read(folder, [], db =>
    {
        List<string> tables = [];
        using (var names = db.CreateCommand())
        {
            names.CommandText = "select name from sqlite_master where type = 'table' order by name";
            using var rows = names.ExecuteReader();
            while (rows.Read())
                tables.Add(rows.GetString(0));
        }

        List<string> all = [];
        foreach (var table in tables)
        {
            // The ledger's rows begin with keys drawn at random, so they go in the order of their turns, not in that of their text.
            var isLedger = table == AppliedRequests;
            using var command = db.CreateCommand();
            command.CommandText = isLedger ? $"select * from {AppliedRequests} order by player, turn" : $"select * from \"{table}\"";
            using var rows = command.ExecuteReader();
            List<string> lines = [];
            while (rows.Read())
                lines.Add(string.Join('|', Enumerable.Range(0, rows.FieldCount).Select(column => Convert.ToString(rows.GetValue(column), CultureInfo.InvariantCulture))));
            all.Add(table);
            all.AddRange(isLedger ? lines : lines.Order(StringComparer.Ordinal));
        }

        return all;
    });

    /// <summary>What the server says an applied request changed, by the names of the balances.</summary>
    public static Dictionary<string, long> ChangesOf(AppliedRequest row) => ChangesOf(row.Changes);

    /// <summary>Changes as the server writes them, a JSON object of amounts by the names of the balances.</summary>
    public static Dictionary<string, long> ChangesOf(string changes) =>
        JsonDocument.Parse(changes).RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetInt64());

    // A server that no game has asked yet, or whose records were just set aside, has no file: it holds nothing. Nor does one whose
    // file was just emptied, until a call makes the server set that file aside and begin anew.
    static T Read<T>(string folder, T whenAbsent, Func<SqliteConnection, T> query)
    {
        if (new FileInfo(Path.Join(folder, FileName)) is not { Exists: true, Length: > 0 })
            return whenAbsent;

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Join(folder, FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var db = new SqliteConnection(builder.ToString());
        db.Open();
        using (var wait = db.CreateCommand())
        {
            wait.CommandText = "pragma busy_timeout = 5000";
            wait.ExecuteNonQuery();
        }
        return query(db);
    }
}

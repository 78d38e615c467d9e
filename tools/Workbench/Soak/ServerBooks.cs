using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Porchlight.Workbench;

/// <summary>One applied request as the backend's ledger keeps it.</summary>
record LedgerRow(long Id, string Path, string Fields, string Reward);

/// <summary>Reads a player's balances and ledger straight from the backend's file, beside the running backend.</summary>
static class ServerBooks
{
    const string FileName = "backend.db";

    public static Dictionary<string, long> Balances(string folder) => Read(folder, db =>
    {
        var balances = new Dictionary<string, long>();
        using var command = db.CreateCommand();
        command.CommandText = "select name, amount from balances where player = (select id from players)";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            balances[rows.GetString(0)] = rows.GetInt64(1);
        return balances;
    });

    public static List<LedgerRow> Ledger(string folder) => Read(folder, db =>
    {
        List<LedgerRow> ledger = [];
        using var command = db.CreateCommand();
        command.CommandText = "select id, path, fields, reward from ledger where player = (select id from players) order by id";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            ledger.Add(new(rows.GetInt64(0), rows.GetString(1), rows.GetString(2), rows.GetString(3)));
        return ledger;
    });

    /// <summary>Every row of every table, in a stable order, for a digest of the backend's state.</summary>
    public static IEnumerable<string> AllRows(string folder) => Read(folder, db =>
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
            using var command = db.CreateCommand();
            command.CommandText = $"select * from \"{table}\"";
            using var rows = command.ExecuteReader();
            List<string> lines = [];
            while (rows.Read())
                lines.Add(string.Join('|', Enumerable.Range(0, rows.FieldCount).Select(column => Convert.ToString(rows.GetValue(column), CultureInfo.InvariantCulture))));
            all.Add(table);
            all.AddRange(lines.Order(StringComparer.Ordinal));
        }

        return all;
    });

    /// <summary>The amounts of a ledger row's reward, by the names of the balances, in lower case.</summary>
    public static IEnumerable<(string Balance, long Amount)> RewardOf(LedgerRow row)
    {
        if (row.Reward is "" or "{}")
            yield break;

        foreach (var entry in JsonDocument.Parse(row.Reward).RootElement.EnumerateObject())
        {
            var text = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : entry.Value.GetRawText();
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                yield return (entry.Name.ToLowerInvariant(), amount);
        }
    }

    static T Read<T>(string folder, Func<SqliteConnection, T> query)
    {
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

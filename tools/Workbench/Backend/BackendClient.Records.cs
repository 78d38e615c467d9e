using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Porchlight.Workbench;

// What the checks read in the backend's file, and the few changes that stand in for time that a check cannot wait for.
sealed partial class BackendClient
{
    /// <summary>Every stored row of the backend's file, in one text, to tell whether a call changed anything.</summary>
    public static string Dump(string dataFolder)
    {
        using var db = Open(dataFolder);
        var text = new StringBuilder();
        foreach (var table in Rows(db, "select name from sqlite_schema where type = 'table' order by name"))
        {
            text.Append("== ").AppendLine(table);
            foreach (var row in Rows(db, $"select * from \"{table}\"").Order(StringComparer.Ordinal))
                text.AppendLine(row);
        }
        return text.ToString();
    }

    /// <summary>The fields that the backend's ledger keeps for this player's queued requests.</summary>
    public static List<string> LedgerFields(string dataFolder, string playerId)
    {
        using var db = Open(dataFolder);
        using var command = Command(db, "select fields from applied_requests where player = $player", playerId);
        using var rows = command.ExecuteReader();
        List<string> fields = [];
        while (rows.Read())
            fields.Add(rows.GetString(0));
        return fields;
    }

    /// <summary>How many lines of chat the backend keeps from this player, in every community together.</summary>
    public static int ChatLinesOf(string dataFolder, string playerId) =>
        Count(dataFolder, "select count(*) from chat_lines where author = $player", playerId);

    /// <summary>How many rows of the table the backend keeps for this player, whose id stands in the column <c>player</c>.</summary>
    public static int RowsOf(string dataFolder, string table, string playerId) =>
        Count(dataFolder, $"select count(*) from \"{table}\" where player = $player", playerId);

    /// <summary>
    /// Leaves the record of that many more won levels, as that many loop wins sent in a row at the time of the latest would,
    /// without the minute and more that sending them takes.
    /// </summary>
    public static void AddWins(string dataFolder, string playerId, int count) => Change(dataFolder, playerId, """
            with recursive n(i) as (select 1 union all select i + 1 from n where i < $count)
            insert into won_levels select $player, (select max(won_at) from won_levels where player = $player) from n
            """, count, $"The backend has no won level of {playerId} yet.", ("$count", count));

    /// <summary>Moves the account's opening back by that much, as if the player had started then, and played nothing since.</summary>
    public static void Backdate(string dataFolder, string playerId, TimeSpan age) => Change(dataFolder, playerId,
        "update players set created_at = created_at - $seconds where id = $player",
        1, $"The backend has no account for {playerId} yet.", ("$seconds", (long)age.TotalSeconds));

    /// <summary>Moves a line of a community's chat back by that much, as if it had been posted then.</summary>
    public static void BackdateChatLine(string dataFolder, string line, TimeSpan age) => Change(dataFolder, playerId: null,
        "update chat_lines set posted_at = posted_at - $seconds where id = $line", 1, $"The backend has no chat line {line}.",
        ("$seconds", (long)age.TotalSeconds), ("$line", long.Parse(line, CultureInfo.InvariantCulture)));

    /// <summary>Moves the player's latest request for lives back by that much, as if the cooldown after it had passed.</summary>
    public static void BackdateLifeRequest(string dataFolder, string playerId, TimeSpan age) => Change(dataFolder, playerId,
        "update player_values set value = cast(value as integer) - $seconds where player = $player and name = 'social.lives.asked.at'",
        1, $"The backend has no request for lives of {playerId}.", ("$seconds", (long)age.TotalSeconds));

    static int Count(string dataFolder, string sql, string playerId)
    {
        using var db = Open(dataFolder);
        using var command = Command(db, sql, playerId);
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    // The backend may be writing at the same moment, so a change waits for it rather than failing at once. A change that
    // touches other than the rows it is meant for stands for records that are not what the check took them to be.
    static void Change(
        string dataFolder, string? playerId, string sql, int rows, string failure, params (string Name, object Value)[] values)
    {
        using var db = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = Command(db, "pragma busy_timeout = 5000;\n" + sql, playerId);
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        if (command.ExecuteNonQuery() != rows)
            throw new InvalidOperationException(failure);
    }

    /// <summary>A command whose <c>$player</c>, where a player is named, stands for that player's account.</summary>
    static SqliteCommand Command(SqliteConnection db, string sql, string? playerId)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        if (playerId is not null)
            command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        return command;
    }

    static SqliteConnection Open(string dataFolder, SqliteOpenMode mode = SqliteOpenMode.ReadOnly)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Join(dataFolder, "backend.db"),
            Mode = mode,
            Pooling = false,
        };
        var db = new SqliteConnection(builder.ToString());
        db.Open();
        return db;
    }

    static List<string> Rows(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var rows = command.ExecuteReader();
        List<string> texts = [];
        while (rows.Read())
            texts.Add(string.Join(" | ", Enumerable.Range(0, rows.FieldCount).Select(column => $"{rows.GetValue(column)}")));
        return texts;
    }
}

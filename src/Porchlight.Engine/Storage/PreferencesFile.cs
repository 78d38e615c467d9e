using Microsoft.Data.Sqlite;

namespace Porchlight.Engine;

/// <summary>The SQLite database behind <see cref="Preferences"/>.</summary>
sealed class PreferencesFile(string path) : IDisposable
{
    const int UnknownLayout = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly SqliteConnection connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <summary>
    /// Reads every value. A damaged file is set aside, and a fresh one takes its place. A file of no bytes is damaged too: the game
    /// writes a header before anything else, so only a file cut short, never a new player, has none.
    /// </summary>
    public Dictionary<string, PreferenceValue> Load()
    {
        try
        {
            if (SafeFile.IsEmpty(path))
                throw new SqliteException("the file is empty", NotADatabase);

            return OpenAndRead();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is UnknownLayout or Corrupt or NotADatabase)
        {
            connection.Close();
            var aside = SetAside();
            Log.Error($"The saved game could not be read ({error.Message}); it was set aside as \"{aside}\", and the game starts afresh.");
            DataNotices.Post(DataNotices.SavedGameSetAside.KeptAt(KeptCopy.File(aside)));
            return OpenAndRead();
        }
    }

    /// <summary>Stores the changed keys in one transaction; those without a value are deleted.</summary>
    public void Save(HashSet<string> changed, Dictionary<string, PreferenceValue> values)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var value))
                Execute("REPLACE INTO preferences VALUES ($key, $value)", new("$key", key), new("$value", ToCell(value)));
            else
                Execute("DELETE FROM preferences WHERE key = $key", new SqliteParameter("$key", key));
        }

        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Makes every later save fail as it would on a read-only file, or lets saving work again.</summary>
    public void RefuseWrites(bool refused) => Execute($"PRAGMA query_only = {(refused ? "ON" : "OFF")}");

    Dictionary<string, PreferenceValue> OpenAndRead()
    {
        connection.Open();
        if (Execute("PRAGMA quick_check") is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        // With a write-ahead log a commit survives a kill without making the frame wait for the disk.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT NOT NULL PRIMARY KEY, value)");
        return ReadAll();
    }

    Dictionary<string, PreferenceValue> ReadAll()
    {
        using var command = new SqliteCommand("SELECT key, value FROM preferences", connection);
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, PreferenceValue>();
        while (rows.Read())
            values[rows.GetString(0)] = FromCell(rows.GetValue(1));

        return values;
    }

    string SetAside()
    {
        var aside = SafeFile.SetAside(path);
        if (File.Exists($"{path}-wal"))
            File.Move($"{path}-wal", $"{aside}-wal", overwrite: true);

        return aside;
    }

    object? Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        return command.ExecuteScalar();
    }

    // SQLite has no NaN, so NULL stands for it.
    static object ToCell(PreferenceValue value) => value switch
    {
        { Int: { } number } => number,
        { Float: { } number } when !float.IsNaN(number) => (double)number,
        { Text: { } text } => text,
        _ => DBNull.Value,
    };

    static PreferenceValue FromCell(object cell) => cell switch
    {
        long number => new(Int: (int)number),
        double number => new(Float: (float)number),
        string text => new(Text: text),
        _ => new(Float: float.NaN),
    };
}

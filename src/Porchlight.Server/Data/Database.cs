using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Porchlight.Server;

/// <summary>
/// The SQLite file with the accounts, lent to one call at a time. A file that a newer backend has migrated is opened all the same,
/// for its records are the players', and <paramref name="onFault"/> hears that this backend is older than them.
/// </summary>
sealed class Database(string folder, Action<string, string>? onSetAside, Action<Exception>? onFault = null) : IDisposable
{
    public const string FileName = "backend.db";

    const int BusySeconds = 1;

    readonly Lock turn = new();
    readonly string file = Path.Combine(folder, FileName);
    SqliteConnection? connection;
    bool closed;
    volatile bool refusesWrites;
    bool refusing;

    /// <summary>Whether the same request may well succeed later, once another call has had its turn.</summary>
    public static bool IsPassing(Exception fault) => fault is SqliteException
    {
        SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_NOMEM,
    };

    /// <summary>Whether the file cannot take what the call would write, as on a full disk; the call's transaction is then undone.</summary>
    public static bool IsStorageFault(Exception fault) => fault is SqliteException
    {
        SqliteErrorCode: raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY,
    };

    /// <summary>Waits for its turn. The transaction must be disposed on the same thread.</summary>
    public Transaction Begin()
    {
        turn.Enter();
        try
        {
            if (closed) throw Refusal.TryAgain("The backend is stopping.");

            connection ??= OpenOrStartAfresh();
            if (refusing != refusesWrites)
                connection.Execute($"pragma query_only = {(refusesWrites ? "on" : "off")}");
            refusing = refusesWrites;
            return new Transaction(connection, turn);
        }
        catch
        {
            turn.Exit();
            throw;
        }
    }

    /// <summary>Makes every later write fail as it would on a read-only file, from the next call on, or lets writes work again.</summary>
    public void RefuseWrites(bool refused) => refusesWrites = refused;

    public void Dispose()
    {
        lock (turn)
        {
            closed = true;
            connection?.Dispose();
        }
    }

    SqliteConnection OpenOrStartAfresh()
    {
        DataFolder.Ensure(folder);
        try
        {
            // SQLite takes a file of no bytes for a new database, but the backend writes its tables before any record, so such a
            // file was cut short: records that were there are gone, and it is told like any other damage.
            if (new FileInfo(file) is { Exists: true, Length: 0 })
                throw new SqliteException("the file is empty", raw.SQLITE_NOTADB);

            return Open();
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            var aside = SetAside();
            onSetAside?.Invoke($"The backend's records in \"{file}\" could not be read ({damage.Message}). They were set aside as "
                + $"\"{aside}\", and every player's balances start afresh.", aside);
            return Open();
        }
    }

    SqliteConnection Open()
    {
        var address = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, ForeignKeys = true };
        var opened = new SqliteConnection(address.ConnectionString) { DefaultTimeout = BusySeconds };
        try
        {
            opened.Open();
            // What a migration may ask of the backend's own code.
            opened.CreateFunction("name_fold", (string name) => ChosenNames.Fold(name), isDeterministic: true);
            // The game forgets a request once it is answered, so a commit has to outlast a power cut.
            opened.Execute("pragma journal_mode = wal; pragma synchronous = full; begin");
            var version = opened.ExecuteScalar<int>("pragma user_version");
            opened.Execute($"{SchemaAttribute.AllStatements}; {MigrationAttribute.After(version)}; commit");
            if (version > MigrationAttribute.Latest)
                onFault?.Invoke(new InvalidDataException($"The backend's records in \"{file}\" were migrated by a newer backend, to "
                    + $"version {version}; this one knows only up to {MigrationAttribute.Latest}. What the newer one added is left as it "
                    + "is, and a call that needs it may fail: serve these records with that backend or a later one."));
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.unreadable-{number}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(file + suffix)) File.Move(file + suffix, aside + suffix);
        }

        return aside;
    }

    /// <summary>One call's turn. Whatever was not committed when it is disposed never happened.</summary>
    public sealed class Transaction(SqliteConnection connection, Lock turn) : IDisposable
    {
        readonly SqliteTransaction changes = connection.BeginTransaction();

        public SqliteConnection Connection => connection;

        public void Commit() => changes.Commit();

        public void Dispose()
        {
            try
            {
                changes.Dispose();
            }
            finally
            {
                turn.Exit();
            }
        }
    }
}

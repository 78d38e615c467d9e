using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>One account: its wallet, the texts that features keep for it, and what it has already had.</summary>
sealed class Player(SqliteConnection db, string id)
{
    [Schema]
    const string Tables = """
        create table if not exists players (
            id text primary key,
            created_at integer not null
        ) without rowid;
        create table if not exists player_values (
            player text not null references players on delete cascade,
            name text not null,
            value text not null,
            primary key (player, name)
        );
        create table if not exists claims (
            player text not null references players on delete cascade,
            kind text not null,
            name text not null,
            primary key (player, kind, name)
        ) without rowid
        """;

    /// <summary>The public id, which is safe to show to other players.</summary>
    public string Id => id;

    public Wallet Wallet => field ??= new Wallet(db, id);

    /// <summary>Whether this call opened the account, as a game's first call does, which may be a win played before it.</summary>
    public bool IsNew { get; private init; }

    /// <summary>When the account was opened.</summary>
    public DateTimeOffset CreatedAt => DateTimeOffset.FromUnixTimeSeconds(
        db.ExecuteScalar<long>("select created_at from players where id = @id", new { id }));

    /// <summary>A text kept for this player; null when there is none, and storing null removes it.</summary>
    public string? this[string name]
    {
        get => db.ExecuteScalar<string>("select value from player_values where player = @id and name = @name", new { id, name });
        set => db.Execute(
            value is null
                ? "delete from player_values where player = @id and name = @name"
                : "replace into player_values values (@id, @name, @value)",
            new { id, name, value });
    }

    /// <summary>The player's account; a new one is opened once <paramref name="mayOpen"/> has not refused it.</summary>
    public static Player Open(SqliteConnection db, Identity identity, Settings settings, DateTimeOffset now, Action? mayOpen = null)
    {
        var isNew = db.Execute("insert or ignore into players values (@id, @now)", new { id = identity.PublicId, now = now.ToUnixTimeSeconds() }) > 0;
        var player = new Player(db, identity.PublicId) { IsNew = isNew };
        if (!isNew) return player;

        mayOpen?.Invoke();
        player.Wallet.GiveStartingBalances(settings);
        return player;
    }

    /// <summary>The player's account if it is open, without opening one, for a call that only notes what it served.</summary>
    public static Player? Find(SqliteConnection db, Identity identity) =>
        db.ExecuteScalar<bool>("select count(*) from players where id = @Id", new { Id = identity.PublicId }) ? new Player(db, identity.PublicId) : null;

    /// <summary>True the first time only, for what is paid or charged once however often it is reported.</summary>
    public bool ClaimOnce(string kind, string name) =>
        db.Execute("insert or ignore into claims values (@id, @kind, @name)", new { id, kind, name }) > 0;

    public bool HasClaimed(string kind, string name) =>
        db.ExecuteScalar<bool>("select count(*) from claims where player = @id and kind = @kind and name = @name", new { id, kind, name });

    /// <summary>The names of that kind that the player has had, in the order of their names.</summary>
    public IEnumerable<string> Claimed(string kind) =>
        db.Query<string>("select name from claims where player = @id and kind = @kind order by name", new { id, kind });

    /// <summary>Removes the account with every row that refers to it. The player's next call opens a new one.</summary>
    public void Delete() => db.Execute("delete from players where id = @id", new { id });
}

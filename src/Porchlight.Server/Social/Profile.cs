using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>How a player, real or made up, appears to others. The id is the account's public one.</summary>
sealed class Profile
{
    [Schema]
    const string Table = """
        create table if not exists profiles (
            id text primary key,
            player text references players on delete cascade,
            name text not null,
            avatar integer not null,
            last_activity integer not null default 0,
            away_seconds integer
        ) without rowid;
        -- The made-up ones are found by it alone, however many players there are.
        create index if not exists profiles_made_up on profiles (away_seconds) where away_seconds is not null
        """;

    /// <summary>The longest name that the game lets a player choose.</summary>
    public const int LongestName = 14;

    public const string Columns = "profiles.id, profiles.name, avatar, last_activity as LastActivity, away_seconds as AwaySeconds";

    public string Id { get; init; } = "";

    public string Name { get; init; } = "";

    public int Avatar { get; init; }

    public long LastActivity { get; init; }

    /// <summary>How long ago a made-up player always seems to have been here; null for a real one.</summary>
    public long? AwaySeconds { get; init; }

    public bool IsMadeUp => AwaySeconds is not null;

    public static Profile? Find(SqliteConnection db, string id) =>
        db.QuerySingleOrDefault<Profile>($"select {Columns} from profiles where id = @id", new { id });

    /// <summary>The caller's profile, if they have one. Asking for it counts as their activity.</summary>
    public static Profile? FindCaller(Call call)
    {
        var id = call.Identity.PublicId;
        call.Db.Execute("update profiles set last_activity = @now where id = @id", new { id, now = call.Now.ToUnixTimeSeconds() });
        return Find(call.Db, id);
    }

    public static Profile OfCaller(Call call) => FindCaller(call) ?? throw Refusal.Forbidden("This needs a profile.");

    public static void Save(Call call, string name, int avatar) => call.Db.Execute(
        """
        insert into profiles (id, player, name, avatar, last_activity) values (@Id, @Id, @name, @avatar, @now)
        on conflict (id) do update set name = @name, avatar = @avatar, last_activity = @now
        """,
        new { call.Player.Id, name, avatar, now = call.Now.ToUnixTimeSeconds() });

    public string[] ToTexts(DateTimeOffset now) => [Name, $"{Avatar}", $"{now.ToUnixTimeSeconds() - AwaySeconds ?? LastActivity}", Id];
}

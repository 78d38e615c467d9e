using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>A group of players. Whoever has been in it longest leads it, and it ends with its last member.</summary>
sealed class Community
{
    [Schema]
    const string Tables = """
        create table if not exists communities (
            id integer primary key autoincrement,
            name text not null,
            folded_name text not null unique,
            description text not null,
            emblem integer not null,
            language text not null
        );
        create table if not exists members (
            seat integer primary key autoincrement,
            profile text not null unique references profiles on delete cascade,
            community integer not null references communities
        );
        create index if not exists members_by_community on members (community);
        create trigger if not exists drop_empty_community after delete on members begin
            delete from communities where id = old.community and not exists (select 1 from members where community = old.community);
        end
        """;

    const string Select = """
        select id, name, description, emblem, language, (select count(*) from members where community = id) as MemberCount
        from communities
        """;

    public long Id { get; init; }

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public int Emblem { get; init; }

    public string Language { get; init; } = "";

    public int MemberCount { get; init; }

    /// <summary>How many communities there are.</summary>
    public static int Count(SqliteConnection db) => db.ExecuteScalar<int>("select count(*) from communities");

    /// <summary>
    /// Every community's id and name, the newest first: all that a search reads of each, since every call of a search or of
    /// a flood of them would otherwise take every row whole while the others wait.
    /// </summary>
    public static IEnumerable<(long Id, string Name)> Names(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "select id, name from communities order by id desc";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            yield return (rows.GetInt64(0), rows.GetString(1));
    }

    /// <summary>The communities with these ids, the newest first.</summary>
    public static List<Community> WithIds(SqliteConnection db, IEnumerable<long> ids) =>
        db.Query<Community>($"{Select} where id in @ids order by id desc", new { ids }).AsList();

    /// <summary>
    /// The newest communities that have a seat free, those in the language first. Each of the two reads goes from the newest
    /// and stops once it has enough, rather than sorting every community.
    /// </summary>
    public static List<Community> WithRoom(SqliteConnection db, int capacity, string language, int most)
    {
        const string HasRoom = "(select count(*) from members where community = id) < @capacity";
        var found = db.Query<Community>($"{Select} where language = @language and {HasRoom} order by id desc limit @most",
            new { capacity, language, most }).AsList();
        found.AddRange(db.Query<Community>($"{Select} where language <> @language and {HasRoom} order by id desc limit @rest",
            new { capacity, language, rest = most - found.Count }));
        return found;
    }

    public static Community? Named(SqliteConnection db, string name) =>
        db.QuerySingleOrDefault<Community>($"{Select} where folded_name = @folded", new { folded = Fold(name) });

    /// <summary>The community of the player with this public id, if they are in one.</summary>
    public static Community? Of(SqliteConnection db, string playerId) =>
        db.QuerySingleOrDefault<Community>($"{Select} where id = (select community from members where profile = @playerId)",
            new { playerId });

    public static Community Found(SqliteConnection db, string name, string description, int emblem, string language)
    {
        db.Execute("insert into communities values (null, @name, @folded, @description, @emblem, @language)",
            new { name, folded = Fold(name), description, emblem, language });
        return Named(db, name)!;
    }

    /// <summary>The members in the order of their joining, so the leader comes first.</summary>
    public List<Profile> Members(SqliteConnection db) => db.Query<Profile>(
        $"select {Profile.Columns} from members join profiles on profiles.id = profile where community = @Id order by seat",
        new { Id }).AsList();

    /// <summary>Takes a player in, and out of any community that they were in.</summary>
    public void Admit(SqliteConnection db, string playerId) =>
        db.Execute("delete from members where profile = @playerId; insert into members values (null, @playerId, @Id)",
            new { playerId, Id });

    /// <summary>False when there was no such member.</summary>
    public bool Remove(SqliteConnection db, string playerId) =>
        db.Execute("delete from members where profile = @playerId and community = @Id", new { playerId, Id }) > 0;

    public void Describe(SqliteConnection db, string description) =>
        db.Execute("update communities set description = @description where id = @Id", new { description, Id });

    public string[] ToTexts() => [Name, $"{Emblem}", $"{MemberCount}", Description];

    static string Fold(string name) => ChosenNames.Fold(name);

    // The names kept before were told apart by case alone; they are compared as a reader sees them from now on. Of two that
    // now look alike, the later keeps its earlier fold, so that both are still found.
    [Migration(3)]
    const string FoldAsSeen = "update or ignore communities set folded_name = name_fold(name)";
}

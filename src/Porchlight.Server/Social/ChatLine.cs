using Dapper;

namespace Porchlight.Server;

/// <summary>One line of a community's chat. A request for lives is a line too, and collects answers.</summary>
sealed class ChatLine
{
    // The game remembers lines by their id alone, hence "autoincrement".
    [Schema]
    const string Tables = """
        create table if not exists chat_lines (
            id integer primary key autoincrement,
            community integer not null references communities on delete cascade,
            author text not null references profiles on delete cascade,
            message text not null,
            tag text not null,
            posted_at integer not null
        );
        create index if not exists chat_by_community on chat_lines (community);
        create index if not exists chat_by_author on chat_lines (author);
        create table if not exists life_answers (
            line integer not null references chat_lines on delete cascade,
            giver text not null,
            primary key (line, giver)
        ) without rowid;
        create table if not exists lives_given (
            giver text not null references profiles on delete cascade,
            asker text not null references profiles on delete cascade,
            given_at integer not null
        );
        create index if not exists lives_given_by_giver on lives_given (giver, given_at);
        create index if not exists lives_given_by_asker on lives_given (asker, given_at)
        """;

    public const string LifeRequest = "eReq";
    public const string Joined = "join";
    public const int MostAnswers = 5;

    /// <summary>A line of chat, or of a letter: enough for a few sentences in any language.</summary>
    public const int LongestMessage = 500;

    /// <summary>The end of the chat that members see, and as many lines as each member keeps in it.</summary>
    public const int LinesShown = 50;

    const string Select = """
        select id, author, message, tag, posted_at as PostedAt, (select count(*) from life_answers where line = id) as Answers
        from chat_lines where community = @Id
        """;

    public long Id { get; init; }

    public string Author { get; init; } = "";

    public string Message { get; init; } = "";

    public string Tag { get; init; } = "";

    public long PostedAt { get; init; }

    public int Answers { get; set; }

    public bool TakesAnswers => Tag == LifeRequest && Answers < MostAnswers;

    /// <summary>
    /// Answers the id of the new line. The author's oldest lines go once they have more than a chat shows, in this community and
    /// in those that they have left together, so that what a player posts takes a bounded room, whoever else posts and however
    /// often they move on.
    /// </summary>
    public static long Post(Call call, Community community, string author, string message, string tag)
    {
        var id = call.Db.ExecuteScalar<long>("insert into chat_lines values (null, @Id, @author, @message, @tag, @now) returning id",
            new { community.Id, author, message, tag, now = call.Now.ToUnixTimeSeconds() });
        call.Db.Execute($"""
            delete from chat_lines where author = @author and id not in (
                select id from chat_lines where author = @author order by id desc limit {LinesShown})
            """, new { author });
        return id;
    }

    /// <summary>
    /// The end of the chat, the newest line first, and each member's latest request for lives that lies further back: another
    /// member's lines, however many, never push a request out of sight of those who answer it.
    /// </summary>
    public static List<ChatLine> Latest(Call call, Community community) => call.Db.Query<ChatLine>($"""
        {Select} and (
            id in (select id from chat_lines where community = @Id order by id desc limit {LinesShown})
            or id in (
                select max(id) from chat_lines
                where community = @Id and tag = '{LifeRequest}' and author in (select profile from members where community = @Id)
                group by author))
        order by id desc
        """, new { community.Id }).AsList();

    public static ChatLine? Find(Call call, Community community, long line) =>
        call.Db.QuerySingleOrDefault<ChatLine>($"{Select} and id = @line", new { community.Id, line });

    /// <summary>
    /// The lives that the giver sent in the last day: to this asker, and to anyone. They are kept apart from the chat, so that a
    /// request that has grown old, or a community that emptied and took its chat with it, never gives a day's lives again.
    /// </summary>
    public static (int ToAsker, int InAll) GivenInADay(Call call, string giver, string asker) => call.Db.QuerySingle<(int, int)>("""
        select coalesce(sum(asker = @asker), 0), count(*) from lives_given where giver = @giver and given_at > @since
        """, new { giver, asker, since = call.Now.AddDays(-1).ToUnixTimeSeconds() });

    /// <summary>The lives that the asker was sent in the last day, by anyone and in whichever community.</summary>
    public static int ReceivedInADay(Call call, string asker) => call.Db.ExecuteScalar<int>(
        "select count(*) from lives_given where asker = @asker and given_at > @since",
        new { asker, since = call.Now.AddDays(-1).ToUnixTimeSeconds() });

    /// <summary>Notes a life given, and forgets those given more than a day ago, which no bound counts any more.</summary>
    public static void NoteGiven(Call call, string giver, string asker) => call.Db.Execute("""
        delete from lives_given where giver = @giver and given_at <= @since;
        insert into lives_given values (@giver, @asker, @now)
        """, new { giver, asker, now = call.Now.ToUnixTimeSeconds(), since = call.Now.AddDays(-1).ToUnixTimeSeconds() });

    /// <summary>Sends the asker a life, unless the giver is the asker or has given already, or the request is met.</summary>
    public bool TryAnswer(Call call, Profile giver)
    {
        if (!TakesAnswers || giver.Id == Author) return false;
        if (call.Db.Execute("insert or ignore into life_answers values (@Id, @giver)", new { Id, giver = giver.Id }) == 0) return false;

        Answers++;
        Inbox.Deliver(call.Db, Author, giver.Name, "");
        return true;
    }
}

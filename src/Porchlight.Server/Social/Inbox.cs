using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>A player's letters, each of which holds one life.</summary>
static class Inbox
{
    [Schema]
    const string Table = """
        create table if not exists letters (
            id integer primary key autoincrement,
            recipient text not null references profiles on delete cascade,
            sender text not null,
            message text not null
        );
        create index if not exists letters_by_recipient on letters (recipient);
        create table if not exists letters_shown (
            recipient text primary key references profiles on delete cascade,
            through integer not null
        ) without rowid
        """;

    /// <summary>
    /// More than a full community's members may send a player in a day, so only a player who leaves their letters lying for
    /// days loses any, and the oldest that they have seen first.
    /// </summary>
    public const int MostKept = 200;

    /// <summary>Leaves a letter, and makes room for it when the inbox is full, from the oldest letters that its reader has seen.</summary>
    public static void Deliver(SqliteConnection db, string recipient, string sender, string message) => db.Execute($"""
        insert into letters values (null, @recipient, @sender, @message);
        delete from letters where id in (
            select id from letters where recipient = @recipient
            order by id <= coalesce((select through from letters_shown where recipient = @recipient), 0) desc, id
            limit max(0, (select count(*) from letters where recipient = @recipient) - {MostKept}))
        """, new { recipient, sender, message });

    [Direct("social/GetPlayerInbox")]
    static Reply Read(Call call)
    {
        if (Profile.FindCaller(call) is not { } reader) return SocialReply.Of(Array.Empty<object>());
        if (Community.Of(call.Db, reader.Id) is { } community) MadeUpCommunities.AnswerRequests(call, community);

        var letters = call.Db
            .Query<(long Id, string Sender, string Message)>("select id, sender, message from letters where recipient = @Id order by id",
                new { reader.Id }).AsList();
        if (letters.Count > 0)
        {
            call.Db.Execute("""
                insert into letters_shown values (@Id, @through) on conflict (recipient) do update set through = max(through, @through)
                """, new { reader.Id, through = letters[^1].Id });
        }
        return SocialReply.Of(letters.Select(letter => new { id = letter.Id, p = letter.Sender, m = letter.Message, t = "", c = 1 }));
    }

    // The game writes its player one letter of welcome, with a life in it.
    [Direct("social/WriteToInbox", Pays = true)]
    static void Write(Call call)
    {
        SocialOpening.Check(call);
        var (reader, author, message) = (Profile.OfCaller(call), call.Fields.Name("author"), call.Fields.Text("message", ChatLine.LongestMessage));
        call.Require(call.Player.ClaimOnce("social", "welcome letter"), StatusCodes.Status409Conflict, "The letter of welcome has been written.");
        Deliver(call.Db, reader.Id, author, message);
    }

    [Direct("social/RemoveInboxMessage")]
    static void Remove(Call call)
    {
        var letter = new { id = call.Fields.Int("msgId"), recipient = Profile.OfCaller(call).Id };
        if (call.Db.Execute("delete from letters where id = @id and recipient = @recipient", letter) == 0)
            throw Refusal.Forbidden("The sender's inbox has no such letter.");
    }
}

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
        create index if not exists letters_by_recipient on letters (recipient)
        """;

    public static void Deliver(SqliteConnection db, string recipient, string sender, string message) =>
        db.Execute("insert into letters values (null, @recipient, @sender, @message)", new { recipient, sender, message });

    [Direct("social/GetPlayerInbox")]
    static Reply Read(Call call)
    {
        if (Profile.FindCaller(call) is not { } reader) return SocialReply.Of(Array.Empty<object>());
        if (Community.Of(call.Db, reader.Id) is { } community) MadeUpCommunities.AnswerRequests(call, community);

        return SocialReply.Of(call.Db
            .Query<(long Id, string Sender, string Message)>("select id, sender, message from letters where recipient = @Id order by id",
                new { reader.Id })
            .Select(letter => new { id = letter.Id, p = letter.Sender, m = letter.Message, t = "", c = 1 }));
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

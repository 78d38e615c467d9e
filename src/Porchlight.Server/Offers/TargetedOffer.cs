using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>A pack that was put on sale to one player in one slot. It ends early when it is bought.</summary>
sealed record TargetedOffer(long Id, string Slot, string Pack, long CreatedAt, long EndsAt)
{
    [Schema]
    const string Table = """
        create table if not exists offers (
            id integer primary key autoincrement,
            player text not null references players on delete cascade,
            slot text not null,
            pack text not null,
            created_at integer not null,
            ends_at integer not null
        );
        create index if not exists offers_of_player on offers (player)
        """;

    /// <summary>All that the player has ever been made, the oldest first.</summary>
    public static List<TargetedOffer> History(Call call) => call.Db.Query<TargetedOffer>(
        "select id Id, slot Slot, pack Pack, created_at CreatedAt, ends_at EndsAt from offers where player = @Id order by id",
        new { call.Player.Id }).AsList();

    const string Bought = "offer-bought";

    /// <summary>
    /// Whether a step that the game took for free in the player's latest offer of the pack is still due: while the offer runs, and
    /// after a purchase ended it. The game claims an offer only once every step of it has been taken, so a free step that its queue
    /// sends after the claim was taken while the offer ran. An offer whose time ran out takes no more.
    /// </summary>
    public static bool TakesFreeStep(Call call, string pack)
    {
        var latest = call.Db.QueryFirstOrDefault<(long Id, long CreatedAt, long EndsAt)?>(
            "select id, created_at, ends_at from offers where player = @Id and pack = @pack order by id desc limit 1",
            new { call.Player.Id, pack });
        var now = call.Now.ToUnixTimeSeconds();
        return latest is var (id, createdAt, endsAt)
            && (createdAt <= now && endsAt > now || call.Player.HasClaimed(Bought, id.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Whether the pack is on offer to the player now: an offer of it has begun, and neither its time nor a purchase has ended it.</summary>
    public static bool IsRunning(Call call, string pack) => call.Db.ExecuteScalar<bool>(
        "select count(*) from offers where player = @Id and pack = @pack and created_at <= @now and ends_at > @now",
        new { call.Player.Id, pack, now = call.Now.ToUnixTimeSeconds() });

    public static TargetedOffer Make(Call call, TargetingRule rule)
    {
        var (now, end) = (call.Now.ToUnixTimeSeconds(), call.Now.AddHours(rule.Hours).ToUnixTimeSeconds());
        var id = call.Db.ExecuteScalar<long>(
            "insert into offers (player, slot, pack, created_at, ends_at) values (@Id, @Slot, @Pack, @now, @end) returning id",
            new { call.Player.Id, rule.Slot, rule.Pack, now, end });
        return new(id, rule.Slot, rule.Pack, now, end);
    }

    /// <summary>Ends a running offer of the player's, as the game does once it has been bought. One that has ended stays as it was.</summary>
    public static void Retire(Call call, int offerId)
    {
        var ended = call.Db.Execute(
            "update offers set ends_at = @now where id = @offerId and player = @Id and created_at <= @now and ends_at > @now",
            new { offerId, call.Player.Id, now = call.Now.ToUnixTimeSeconds() });
        if (ended > 0) call.Player.ClaimOnce(Bought, offerId.ToString(CultureInfo.InvariantCulture));
    }

    public JsonObject ToJson() => new()
    {
        ["offerId"] = Id.ToString(CultureInfo.InvariantCulture),
        ["slotName"] = Slot,
        ["bundleName"] = Pack,
        ["createTs"] = CreatedAt,
        ["expireTs"] = EndsAt,
        ["hasExpired"] = false,
    };
}

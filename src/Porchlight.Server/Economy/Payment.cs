using Dapper;

namespace Porchlight.Server;

/// <summary>A purchase for money, from its registration on. Its token is of use to no other player.</summary>
sealed record Payment(string ProductId, string Source, long OfferIndex, long QuilletId, string BundleName)
{
    [Schema]
    const string Table = """
        create table if not exists payments (
            token integer primary key autoincrement,
            player text not null references players on delete cascade,
            product text not null,
            source text not null,
            offer_index integer not null,
            quillet_id integer not null,
            bundle text not null,
            price text not null,
            currency text not null,
            registered_at integer not null,
            confirmed_at integer
        )
        """;

    /// <summary>How many purchases a player may have begun and not finished.</summary>
    public const int MostPending = 10;

    /// <summary>
    /// How many finished purchases of the shop, the piggy bank and the wheel a player's row keeps. Nothing stands on them once
    /// paid but a second confirmation, which pays nothing; the steps of packs are kept, since a pack's gift stands on them.
    /// </summary>
    public const int MostFinished = 10;

    public static Payment? Find(Call call, int token) => call.Db.QuerySingleOrDefault<Payment>("""
        select product ProductId, source Source, offer_index OfferIndex, quillet_id QuilletId, bundle BundleName
        from payments where token = @token and player = @player
        """, new { token, player = call.Player.Id });

    /// <summary>True the first time only.</summary>
    public static bool MarkConfirmed(Call call, int token) => call.Db.Execute(
        "update payments set confirmed_at = @now where token = @token and confirmed_at is null",
        new { token, now = call.Now.ToUnixTimeSeconds() }) > 0;

    /// <summary>Forgets the player's finished purchases of the given sources beyond the latest few.</summary>
    public static void ForgetOldFinished(Call call, IEnumerable<string> sources) => call.Db.Execute($"""
        delete from payments where player = @player and confirmed_at is not null and source in @sources and token not in (
            select token from payments where player = @player and confirmed_at is not null and source in @sources
            order by token desc limit {MostFinished})
        """, new { player = call.Player.Id, sources });

    /// <summary>Whether the player has paid for the given step of a pack, under any of the sources that name it.</summary>
    public static bool IsStepPaid(Call call, string uiq, int step, string product) => call.Db.ExecuteScalar<bool>("""
        select count(*) from payments
        where player = @player and confirmed_at is not null and product = @product and offer_index = @step
            and (source = @uiq or source = @exact or substr(source, 1, length(@prefix)) = @prefix)
        """, new { player = call.Player.Id, product, step, uiq, exact = $"{uiq}.{step}", prefix = $"{uiq}.{step}." });

    /// <summary>
    /// Whether a payment of the player's other than <paramref name="token"/> has bought the given step of a pack, or any step when
    /// none is given, in the offer of the pack that was running at <paramref name="at"/>: the latest one made by then.
    /// </summary>
    public static bool IsStepBoughtInOffer(Call call, string pack, long? step, long at, long token) => call.Db.ExecuteScalar<bool>("""
        select count(*) from payments
        where player = @player and confirmed_at is not null and token <> @token and (@step is null or offer_index = @step)
            and (source = @pack or substr(source, 1, length(@prefix)) = @prefix)
            and registered_at >= (select max(created_at) from offers where player = @player and pack = @pack and created_at <= @at)
        """, new { player = call.Player.Id, pack, step, at, token, prefix = $"{pack}." });

    /// <summary>When the payment was registered, if it is the player's.</summary>
    public static long RegisteredAt(Call call, int token) => call.Db.ExecuteScalar<long>(
        "select registered_at from payments where token = @token and player = @player", new { token, player = call.Player.Id });

    /// <summary>
    /// Records the payment as pending, and answers its token. A player who leaves purchases in the store unfinished keeps only the
    /// latest few of them pending, as the game confirms each as soon as the store has taken the money.
    /// </summary>
    public long Register(Call call, string price, string currency) => call.Db.ExecuteScalar<long>($"""
        insert into payments (player, product, source, offer_index, quillet_id, bundle, price, currency, registered_at)
        values (@player, @ProductId, @Source, @OfferIndex, @QuilletId, @BundleName, @price, @currency, @now);
        delete from payments where player = @player and confirmed_at is null and token not in (
            select token from payments where player = @player and confirmed_at is null order by token desc limit {MostPending});
        select last_insert_rowid()
        """,
        new { player = call.Player.Id, ProductId, Source, OfferIndex, QuilletId, BundleName, price, currency, now = call.Now.ToUnixTimeSeconds() });
}

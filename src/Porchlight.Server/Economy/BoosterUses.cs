using Dapper;

namespace Porchlight.Server;

/// <summary>How often a player has used each booster that cost them one, which is what the level chest's "most used" rests on.</summary>
static class BoosterUses
{
    [Schema]
    const string Table = """
        create table if not exists booster_uses (
            player text not null references players on delete cascade,
            booster text not null,
            uses integer not null,
            primary key (player, booster)
        ) without rowid
        """;

    public static void Note(Call call, Balance booster) => call.Db.Execute(
        "insert into booster_uses values (@player, @booster, 1) on conflict do update set uses = uses + 1",
        new { player = call.Player.Id, booster = booster.Key });

    /// <summary>The uses of every booster, also those never used.</summary>
    public static Dictionary<Balance, long> Of(Call call)
    {
        var uses = Balances.All.Where(balance => balance.IsBooster).ToDictionary(booster => booster, _ => 0L);
        foreach (var (booster, count) in call.Db.Query<(string, long)>(
            "select booster, uses from booster_uses where player = @Id", new { call.Player.Id }))
        {
            if (Balances.Find(booster) is { } balance) uses[balance] = count;
        }
        return uses;
    }
}

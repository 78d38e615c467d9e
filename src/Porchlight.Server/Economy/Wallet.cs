using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>A player's balances. Each change goes straight into the call's transaction.</summary>
sealed class Wallet
{
    [Schema]
    const string Table = """
        create table if not exists balances (
            player text not null references players on delete cascade,
            name text not null,
            amount integer not null,
            primary key (player, name)
        ) without rowid
        """;

    readonly SqliteConnection db;
    readonly string player;
    readonly int[] amounts = new int[Balances.All.Count];

    public Wallet(SqliteConnection db, string player)
    {
        this.db = db;
        this.player = player;
        using var rows = db.ExecuteReader("select name, amount from balances where player = @player", new { player });
        while (rows.Read())
        {
            if (Balances.Find(rows.GetString(0)) is { } balance) amounts[(int)balance] = rows.GetInt32(1);
        }
    }

    public int this[Balance balance]
    {
        get => amounts[(int)balance];
        set
        {
            // A balance left as it was writes nothing, so that a call that changes nothing leaves no trace of a change.
            if (amounts[(int)balance] == value) return;
            amounts[(int)balance] = value;
            db.Execute("replace into balances values (@player, @name, @value)", new { player, name = balance.Key, value });
        }
    }

    public void Credit(Balance balance, long amount) => this[balance] = (int)Math.Clamp(this[balance] + amount, 0, int.MaxValue);

    /// <summary>Refuses the whole call when the balance does not cover the amount, so that nothing it pays for is handed over.</summary>
    public void Debit(Balance balance, long amount)
    {
        if (amount > this[balance])
            throw new Refusal(StatusCodes.Status409Conflict, $"The balance of {balance.Key} is {this[balance]}, which does not cover {amount}.");
        Credit(balance, -amount);
    }

    /// <summary>Credits the currencies and boosters among the rewards. Lives and multipliers are the game's own business.</summary>
    public void Credit(Rewards rewards)
    {
        foreach (var (name, amount) in rewards)
        {
            if (Balances.Find(name) is { } balance && (balance.IsCurrency || balance.IsBooster))
                Credit(balance, long.Parse(amount, CultureInfo.InvariantCulture));
        }
    }

    public void GiveStartingBalances(Settings settings)
    {
        this[Balance.SC] = settings.Int("currency.start");
        this[Balance.HC] = settings.Int("hard.currency.start");
        this[Balance.Superstar] = settings.Int("clapper.start");
        this[Balance.Level] = 1;
        foreach (var balance in Balances.All)
        {
            if (balance.IsBooster) this[balance] = settings.Int($"{balance}.default.count");
        }
    }

    /// <summary>The amounts as they stand, for <see cref="ChangesSince"/>.</summary>
    public int[] Snapshot() => (int[])amounts.Clone();

    /// <summary>What changed since the snapshot, by the balances' names in their order, leaving out what did not.</summary>
    public JsonObject ChangesSince(int[] snapshot)
    {
        var changes = new JsonObject();
        foreach (var balance in Balances.All)
        {
            if (this[balance] != snapshot[(int)balance])
                changes[balance.Key] = (long)this[balance] - snapshot[(int)balance];
        }

        return changes;
    }

    /// <summary>Every balance, also those at 0.</summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var balance in Balances.All)
            json[balance.Key] = this[balance];
        return json;
    }
}

using Microsoft.Data.Sqlite;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>
/// Writes the server's side of a test that starts further on than a new player: the level reached, the wins towards a free spin
/// and the level chest, the pieces of a room that it was given, and the money earned, straight into the backend's file, as if the player had played there. The server approves only what is
/// due, so the game's own numbers alone would have it refuse what follows.
/// </summary>
public static class BackendBooks
{
    const string FileName = "backend.db";

    public static void SetLevel(Surroundings surroundings, string player, int level) => Write(surroundings, player,
        "update balances set amount = @level where player = @account and name = 'level'", new() { ["level"] = level });

    /// <summary>Adds to a balance by its name in lower case, such as "sc" or "hc".</summary>
    /// <remarks>A balance that the server has not written yet, such as the piggy bank's before it first holds diamonds, starts at 0.</remarks>
    public static void Add(Surroundings surroundings, string player, string balance, int amount) => Write(surroundings, player,
        """
        update balances set amount = amount + @amount where player = @account and name = @balance;
        insert into balances (player, name, amount) select player, @balance, @amount from balances
            where player = @account and name = 'level' and not exists (select 1 from balances where player = @account and name = @balance)
        """,
        new() { ["amount"] = amount, ["balance"] = balance });

    /// <summary>Sets a balance by its name in lower case, also one that the server has not written yet.</summary>
    public static void Set(Surroundings surroundings, string player, string balance, int amount)
    {
        Add(surroundings, player, balance, 0);
        Write(surroundings, player, "update balances set amount = @amount where player = @account and name = @balance",
            new() { ["amount"] = amount, ["balance"] = balance });
    }

    /// <summary>Enough wins for a free spin, whichever gap is due.</summary>
    public static void EarnFreeSpin(Surroundings surroundings, string player) => Write(surroundings, player,
        "replace into player_values values (@account, 'wheel.wins', '1000')", []);

    /// <summary>
    /// A won level that the game told only the live events of, as when a test scores in them without playing: the server lets each
    /// event score once for each win, up to what the win could collect.
    /// </summary>
    public static void RecordWin(Surroundings surroundings, string player, int collected) => Write(surroundings, player,
        """
        replace into player_values select @account, 'levelwins',
            coalesce((select value from player_values where player = @account and name = 'levelwins'), 0) + 1;
        -- Values are kept as text, which sorts above any number.
        replace into player_values select @account, 'levelwins.mostcollected', max(coalesce((select cast(value as integer)
            from player_values where player = @account and name = 'levelwins.mostcollected'), 0), @collected);
        -- Of no level in particular, so it may have collected all of it in one colour.
        delete from player_values where player = @account and name = 'levelwins.colours';
        insert into won_levels values (@account, @now);
        """, new() { ["collected"] = collected, ["now"] = surroundings.Calendar.GetUtcNow().ToUnixTimeSeconds() });

    /// <summary>A piece of a room, "{room}.{id}", as if it had been bought: rooms and tasks are paid once their pieces are.</summary>
    public static void RecordPurchase(Surroundings surroundings, string player, string piece) => Write(surroundings, player,
        "insert or ignore into claims values (@account, 'furniture', @piece)", new() { ["piece"] = piece });

    /// <summary>Letters with a life each in the player's inbox, as other players' answers would bring them.</summary>
    public static void DeliverLetters(Surroundings surroundings, string player, int count)
    {
        for (var letter = 0; letter < count; letter++)
            Write(surroundings, player, "insert into letters (recipient, sender, message) values (@account, 'Robin', '')", []);
    }

    /// <summary>
    /// The piggy bank's start at its first unlock, which the server marks only after a win at the bank's level: a test that unlocks
    /// the bank lower down has the server start it as that win would have.
    /// </summary>
    public static void StartPiggyBank(Surroundings surroundings, string player) => Write(surroundings, player,
        "replace into player_values values (@account, 'piggy.started', 'True')", []);

    /// <summary>Has the server forget that the piggy bank was ever started, as before the first win at its level.</summary>
    public static void ForgetPiggyBank(Surroundings surroundings, string player) => Write(surroundings, player,
        "delete from player_values where player = @account and name = 'piggy.started'", []);

    /// <summary>Has the server's ledger forget every request that it applied for the player, as its bounds do in time.</summary>
    public static void ForgetAppliedRequests(Surroundings surroundings, string player) => Write(surroundings, player,
        "delete from applied_requests where player = @account", []);

    /// <summary>Wins towards the level chest since it was last opened, such as won levels that a test only told the game of.</summary>
    public static void SetChestWins(Surroundings surroundings, string player, int wins) => Write(surroundings, player,
        "replace into player_values values (@account, 'chest.wins', @wins)", new() { ["wins"] = $"{wins}" });

    /// <summary>Rewards that the server holds for the player, as an event's end or a developer would leave them, in JSON by name.</summary>
    public static void HoldRewards(Surroundings surroundings, string player, string rewards) => Write(surroundings, player,
        "insert into held_rewards (player, record) values (@account, json_object('rewards', json(@rewards)))", new() { ["rewards"] = rewards });

    static void Write(Surroundings surroundings, string player, string sql, Dictionary<string, object> values)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Join(surroundings.BackendFolder, FileName), Pooling = false };
        using var db = new SqliteConnection(builder.ToString());
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = $"pragma busy_timeout = 5000; {sql}";
        command.Parameters.AddWithValue("account", LocalBackend.AccountOf(player));
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        if (command.ExecuteNonQuery() == 0 && sql.StartsWith("update", StringComparison.Ordinal))
            throw new InvalidOperationException("The server has no account for the player yet.");
    }
}

namespace Porchlight.Services;

/// <summary>Builds the events of levels, boosters, rooms and the shop. The names of their fields are what the server reads.</summary>
public sealed partial class MatchStatSender : Singleton<MatchStatSender>
{
    public MatchStat GetBaseMatchStat(int energyDelta, int goldDelta, int hcDelta, int energyOffset) =>
        new(energyDelta, goldDelta, hcDelta, energyOffset);

    /// <summary>Asks the server to find or make the row of a table for which a key of the event stands.</summary>
    public sealed record Ensure(string key, string table, OrderedDictionary<string, object?> values)
    {
        public static Ensure SingleEnsure(string key, string table, string columnName, object? value) =>
            new(key, table, new() { [columnName] = value });

        /// <summary>Puts the key into the body, standing for the row, and the row among the ensures.</summary>
        public static void AddEnsureToStructures(
            OrderedDictionary<string, object?> body, List<Ensure> ensures, string key, string table, OrderedDictionary<string, object?> values)
        {
            body[key] = "ensure";
            ensures.Add(new(key, table, values));
        }

        /// <inheritdoc cref="StatExtensions.AddEnsure"/>
        public static void AddEnsureToStructures(
            OrderedDictionary<string, object?> body, List<Ensure> ensures, string key, string table, params object?[] values) =>
            ensures.AddEnsure(body, key, table, values);
    }

    /// <summary>The player's standing at this moment, with the changes that an event has caused.</summary>
    public sealed class MatchStat(int energyDelta, int goldDelta, int hcDelta, int energyOffset) : StatsManager.Stat("")
    {
        public readonly int energy = Manager.Get<EnergyManager>().currentEnergy.Value + energyOffset;
        public readonly int energy_delta = energyDelta;
        public readonly int gold = Manager.Get<CurrencyManager>().currency.Value;
        public readonly int gold_delta = goldDelta;
        public readonly int minigames_won = Manager.Get<MinigameManager>().currentLevel - 1;
        public readonly int rooms_unlocked = Manager.Get<LevelManager>().GetUnlockedLevels();
        public readonly int hc = Manager.Get<CurrencyManager>().hardCurrency.Value;
        public readonly int hc_delta = hcDelta;

        /// <summary>The fields with which every event begins. The server calls diamonds pearls.</summary>
        public static OrderedDictionary<string, object?> GetBaseStat(int energyDelta, int goldDelta, int hcDelta, int energyOffset)
        {
            var now = new MatchStat(energyDelta, goldDelta, hcDelta, energyOffset);
            return new()
            {
                ["energy"] = now.energy,
                ["energy_delta"] = now.energy_delta,
                ["gold"] = now.gold,
                ["gold_delta"] = now.gold_delta,
                ["minigames_won"] = now.minigames_won,
                ["rooms_unlocked"] = now.rooms_unlocked,
                ["pearls"] = now.hc,
                ["pearls_delta"] = now.hc_delta,
            };
        }
    }
}

using System.Globalization;

namespace Porchlight.Rooms;

/// <summary>What furniture costs.</summary>
public sealed class ItemModel : ModelModule
{
    static readonly Setting<int> keyItemDefault = new("currency.start", 200);

    // Read as text although it is declared as a number, so only a text entry changes it. The server does the same.
    public string itemDefault => Read(keyItemDefault.Key, "199");

    /// <summary>In coins, for a category or a task.</summary>
    public int GetCostOfItem(string roomName, string category) => GetCostOfThing($"{roomName}.{category}.price", itemDefault);

    /// <summary>In superstars, for one style.</summary>
    public int GetCostOfFurniture(string roomName, string category, int index) =>
        GetCostOfThing($"{LevelManager.GetPremiumItemString(roomName, category, index)}.price", "0");

    public int GetCostOfThing(string key, string fallback) =>
        int.TryParse(Read(key, fallback), CultureInfo.InvariantCulture, out var cost)
            ? cost
            : int.Parse(fallback, CultureInfo.InvariantCulture);
}

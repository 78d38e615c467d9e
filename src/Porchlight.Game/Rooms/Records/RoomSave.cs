/*
 * Turns the room records into JSON text and back by way of Saved, a plain class that has the shape
 * of the stored format. Write converts each record with ToSaved and keeps its integer key; Read
 * parses the text and rebuilds live records with FromSaved. A key whose value is null comes back
 * as a fresh record, not as a gap.
 */
using Newtonsoft.Json;

namespace Porchlight.Rooms;

/// <summary>The text in which the room records are saved and sent to the server.</summary>
static class RoomSave
{
    public static string Write(IReadOnlyDictionary<int, LevelRuntimeData> records) =>
        JsonConvert.SerializeObject(records.ToDictionary(entry => entry.Key, entry => ToSaved(entry.Value)));

    /// <summary>Null for a text that holds no records.</summary>
    public static Dictionary<int, LevelRuntimeData>? Read(string text) =>
        ServerJson.Read<Dictionary<int, Saved?>>(text)?.ToDictionary(entry => entry.Key, entry => FromSaved(entry.Value ?? new()));

    /// <summary>
    /// The collections are handed over by reference, so the result is only good for serialising at
    /// once.
    /// </summary>
    static Saved ToSaved(LevelRuntimeData record) => new()
    {
        _unlocked = record.isUnlocked,
        _isFinished = record.isFinished,
        placedItems = record.placedItems,
        boughtItems = record.boughtItems,
        premiumBought = record.premiumBought,
        graphProgress = record.graphProgress,
        activeTier = record.activeTier,
    };

    static LevelRuntimeData FromSaved(Saved saved)
    {
        // These setters raise dirtyData, but nobody can have subscribed to a record just built, so
        // loading triggers no save.
        var record = new LevelRuntimeData
        {
            isUnlocked = saved.isUnlocked,
            isFinished = saved.isFinished,
            graphProgress = saved.graphProgress,
            activeTier = saved.activeTier,
        };
        // The record's collections have private setters, so the entries are copied into them; a
        // missing collection adds nothing.
        record.boughtItems.UnionWith(saved.boughtItems ?? []);
        record.premiumBought.UnionWith(saved.premiumBought ?? []);
        foreach (var (category, variant) in saved.placedItems ?? [])
            record.placedItems[category] = variant;
        return record;
    }

    // The members that carry nothing, and the flags that are written twice, are part of the format that the server holds.
    sealed class Saved
    {
        public object dirtyData => new { HasObservers = true };
        public object categoryBuy => new { HasObservers = false };
        public bool _unlocked { get; set; }
        public bool _isFinished { get; set; }
        public Dictionary<string, int>? placedItems { get; set; }
        public HashSet<string>? boughtItems { get; set; }
        public HashSet<string>? premiumBought { get; set; }
        public int[]? graphProgress { get; set; }
        /// <summary>
        /// A text without this member yields NoTier rather than 0.
        /// </summary>
        public int activeTier { get; set; } = LevelRuntimeData.NoTier;
        public object categoryBought => new();
        /// <summary>
        /// Shares its storage with _unlocked, so whichever of the two is set last wins.
        /// </summary>
        public bool isUnlocked { get => _unlocked; set => _unlocked = value; }
        public bool isFinished { get => _isFinished; set => _isFinished = value; }
    }
}

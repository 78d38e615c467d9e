namespace Porchlight.Rooms;

/// <summary>Hands out a room's purchases in story order, and keeps the player's position in the room's record.</summary>
public sealed class RoomContentGraph : Component
{
    /// <summary>The graph of the room's file; a graph that ships for the room takes its place when it is loaded.</summary>
    public RoomContentData.Graph graph = new([], []);

    Tier? tier;
    int tierCounter;
    LevelRuntimeData record = new();

    public int RoomMaxElements => graph.GetRoomMaxElements();

    public int CurrentlyUsedElements
    {
        get
        {
            var used = 0;
            foreach (var id in graph.ElementIds)
                used += IsElementAlreadyBought(id) ? 1 : 0;
            return used;
        }
    }

    int TotalTiers => graph.TiersStartIndexes.Length;

    public bool LoadGraph(List<PlacablesList> placablesLists, Vector3 buttonStartPosition, LevelRuntimeData levelData, string levelName)
    {
        if (RoomGraphFiles.Exists(levelName))
            graph = RoomGraphFiles.Load(levelName) ?? new([], []);
        if (TotalTiers == 0)
        {
            Log.Error($"Failed to load room graph from the file:{RoomGraphFiles.Folder}{RoomGraphFiles.NameOf(levelName)}");
            return false;
        }

        (record, tier) = (levelData, new(graph, placablesLists, buttonStartPosition));
        RestorePosition(tier);
        PassBoughtElements(tier);
        Log.Info($"Room max elements: {RoomMaxElements}");
        Log.Info($"Used elements due to last save: {graph.CalculateGraphProgress(tierCounter, tier.GetActiveElementsIndexes())}");
        return true;
    }

    public TierElement[] GetActiveElements() => tier?.GetActiveElements() ?? [];

    public TierElement? GetActiveElementFromId(string id) => tier?.GetActiveElementFromId(id);

    /// <summary>The task of that id, whether or not it is on offer.</summary>
    public TierElement? FindTask(string id) =>
        graph.Find(id) is { ContentType: RoomContentType.Task } node ? tier?.CreateElementFromNode(node.Index) : null;

    public PlacablesList? GetPlacablesListFromId(string id) => tier?.GetPlacablesFromId(id);

    public bool IsTierElementActive(string id) => GetActiveElementFromId(id) is not null;

    public bool IsElementAlreadyBought(string id) => record.WasCategoryBought(id);

    public bool CanBuyTierElement(string id) => !IsElementAlreadyBought(id) && IsTierElementActive(id);

    public bool IsGraphProgressComplete() => tier is not null && !tier.HasAnyActiveElements() && tierCounter + 1 >= TotalTiers;

    /// <summary>Moves past an active element, which the record has paid for, and saves.</summary>
    public void BuyElement(string elementId)
    {
        if (tier is null)
            return;

        Pass(tier, elementId);
        PassBoughtElements(tier);
        record.activeTier = tierCounter > 0 ? tierCounter : LevelRuntimeData.NoTier;
        record.graphProgress = tier.GetActiveElementsIndexes();
        record.MarkDirty();
    }

    // A position that does not fit this graph is dropped; the bought elements then lead back to the right one.
    void RestorePosition(Tier open)
    {
        var saved = record.graphProgress ?? [];
        var fits = record.activeTier < TotalTiers && open.CanHold(saved);
        tierCounter = fits ? Math.Max(0, record.activeTier) : 0;
        open.SetNextTier(tierCounter);
        if (fits && saved.Length > 0)
            open.SetActiveElements(saved);
    }

    // What was bought while the graph was switched off would otherwise block its chain for ever.
    void PassBoughtElements(Tier open)
    {
        for (var left = RoomMaxElements; left > 0; left--)
        {
            if (Array.Find(open.GetActiveElements(), element => IsElementAlreadyBought(element.Id)) is not { } bought)
                return;
            Pass(open, bought.Id);
        }
    }

    void Pass(Tier open, string id)
    {
        open.OnElementWasBought(id);
        if (!open.HasAnyActiveElements() && tierCounter + 1 < TotalTiers)
            open.SetNextTier(++tierCounter);
    }
}

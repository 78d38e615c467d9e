/*
 * Tracks the chains of the open tier side by side, at most three, with one element on offer per
 * slot. RoomContentGraph opens a tier through SetNextTier, which fills the slots and notes where
 * the following tier starts, and may then overwrite the slots with a saved position through
 * SetActiveElements. A purchase goes through OnElementWasBought, which advances only its own
 * chain; once no slot is filled, the caller opens the next tier.
 */
namespace Porchlight.Rooms;

/// <summary>The open tier of a content graph: one slot for each chain, holding the element that the chain has come to.</summary>
sealed class Tier(RoomContentData.Graph graph, List<PlacablesList> placablesLists, Vector3 buttonStartPosition)
{
    const int MAX_ACTIVE_ELEMENTS = 3;
    const int NoNode = -1;

    readonly TierElement?[] slots = new TierElement?[MAX_ACTIVE_ELEMENTS];
    int borderNodeIndex = NoNode;

    public bool HasAnyActiveElements() => Array.Exists(slots, element => element is not null);

    public TierElement[] GetActiveElements() => [.. slots.OfType<TierElement>()];

    public TierElement? GetActiveElementFromId(string id) => Array.Find(slots, element => element?.Id == id);

    /// <summary>
    /// Keeps the slot positions, with -1 for an empty slot: when the second of three chains is
    /// finished the result looks like [4, -1, 9], so SetActiveElements can put each chain back
    /// where it was.
    /// </summary>
    public int[] GetActiveElementsIndexes() => Array.ConvertAll(slots, element => element?.NodeIndex ?? NoNode);

    public PlacablesList? GetPlacablesFromId(string id) => placablesLists.FindLast(list => list.name == id);

    public void SetNextTier(int number)
    {
        var starts = graph.TiersStartIndexes;
        borderNodeIndex = number + 1 < starts.Length ? starts[number + 1] : NoNode;
        SetActiveElements(graph.Find(starts[number]) is { ContentType: RoomContentType.Connector } start ? start.Edges : [starts[number]]);
    }

    public bool CanHold(int[] nodes) => nodes.All(index => index == NoNode || graph.Find(index) is { IsElement: true });

    public void SetActiveElements(int[] nodes)
    {
        for (var slot = 0; slot < slots.Length; slot++)
            slots[slot] = slot < nodes.Length ? CreateElementFromNode(nodes[slot]) : null;
    }

    /// <summary>Puts the next element of the chain in the place of a bought one, or empties the slot at the chain's end.</summary>
    public void OnElementWasBought(string id)
    {
        var bought = GetActiveElementFromId(id) ?? throw new InvalidOperationException($"\"{id}\" is not on offer.");
        var slot = Array.IndexOf(slots, bought);
        // A chain ends when its node has no successor, or when the successor starts the next tier,
        // is a connector or is not in the graph.
        if (bought.Edges is not [var next, ..] || next == borderNodeIndex || graph.Find(next) is not { IsElement: true })
            slots[slot] = null;
        else if (CreateElementFromNode(next) is { } element)
            slots[slot] = element;
        else
            Log.Warning($"Null element in the graph, node # {next}");
    }

    public TierElement? CreateElementFromNode(int index)
    {
        if (graph.Find(index) is not { } node)
            return null;
        if (node.ContentType != RoomContentType.Furniture)
            return new(node, null, buttonStartPosition);
        if (GetPlacablesFromId(node.NameDueToIndex) is { } list)
            return new(node, list, buttonStartPosition);

        Log.Error($"Can't find Furniture for the element {node.NameDueToIndex}");
        return null;
    }
}

/*
 * Check throws InvalidDataException at the first fault it meets, and RoomTemplate calls it before
 * it builds anything. Later checks lean on earlier ones, and RoomGraphBuilder leans on what
 * CheckTiers has settled. Names in With, Without and Placed are not looked at here;
 * RoomTemplate.Follow refuses unknown ones while it wires the pieces.
 */
namespace Porchlight.Rooms;

/// <summary>Refuses a room file that the player could not finish.</summary>
static class RoomLayoutRules
{
    const int MostChains = 3;

    public static void Check(RoomLayout layout)
    {
        string[] categories = [.. layout.Categories.Select(layer => layer.Id)];
        string[] elements = [.. categories, .. layout.Tasks.Select(task => task.Id)];
        Require(categories.Length > 0, "It has no category.");
        Require(layout.Layers.All(layer => layer.Id.Length > 0), "A layer is no picture, category or clock.");
        RefuseAny(Repeated(elements), "is defined twice");
        // Order may leave categories out, since RoomTemplate puts the rest after it; only unknown
        // names are refused.
        RefuseAny(layout.Order.Concat(layout.Categories.SelectMany(layer => layer.Requires)).Except(categories), "is no category");
        RefuseAny(layout.Layers.Select(layer => layer.After ?? layer.Until).OfType<string>().Except(elements), "is no category or task");
        RefuseAny(categories.Except(Reachable(layout)), "can never be bought, as requirements go round in a circle");
        // A room whose graph ships with the game states no tiers of its own.
        if (layout.Tiers.Length > 0)
            CheckTiers(layout.Tiers, elements);
    }

    static void CheckTiers(string[][][] tiers, string[] elements)
    {
        Require(
            tiers.All(tier => tier.Length is > 0 and <= MostChains && tier.All(chain => chain.Length > 0)),
            "A tier needs one to three chains, none of them empty.");

        string[] chained = [.. tiers.SelectMany(tier => tier).SelectMany(chain => chain)];
        RefuseAny(Repeated(chained), "stands in the tiers twice");
        RefuseAny(chained.Except(elements), "is no category or task");
        // Together with the two checks above, this puts each element in exactly one chain, which
        // the numbering in RoomGraphBuilder needs.
        RefuseAny(elements.Except(chained), "stands in no tier");
    }

    /// <summary>
    /// Adds any category whose requirements are already met until no more can be added. If b
    /// requires a, while c and d require each other, the result is a and b, and Check refuses c.
    /// Unknown requirements are refused before this, so only a circle can keep a category out.
    /// </summary>
    static HashSet<string> Reachable(RoomLayout layout)
    {
        HashSet<string> bought = [];
        while (layout.Categories.FirstOrDefault(layer => !bought.Contains(layer.Id) && bought.IsSupersetOf(layer.Requires)) is { } next)
            bought.Add(next.Id);
        return bought;
    }

    static IEnumerable<string> Repeated(string[] ids) => ids.CountBy(id => id).Where(count => count.Value > 1).Select(count => count.Key);

    static void RefuseAny(IEnumerable<string> ids, string fault)
    {
        if (ids.FirstOrDefault() is { } id)
            throw new InvalidDataException($"\"{id}\" {fault}.");
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException(fault);
    }
}

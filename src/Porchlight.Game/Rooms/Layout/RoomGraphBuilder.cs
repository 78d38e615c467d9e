/*
 * Build links nodes by index: a tier's connector points to the first element of each of its
 * chains, each element to the next in its chain, and the last one to the following connector.
 * Elements are numbered by their place in the flattened tiers. RoomLayoutRules has to run first,
 * since IndexOf finds only the first match and a repeated id would share one index.
 */
using static Porchlight.Rooms.RoomContentData;

namespace Porchlight.Rooms;

/// <summary>Numbers the tiers of a room file into a graph: a connector for each tier, a closing one, and then the chains.</summary>
static class RoomGraphBuilder
{
    public static Graph Build(RoomLayout layout, Dictionary<string, FurnitureListCanvas> categories)
    {
        var tiers = layout.Tiers;
        var ids = tiers.SelectMany(tier => tier).SelectMany(chain => chain).ToList();
        List<NodeSaveData> nodes = [Connector(tiers.Length, [])];
        foreach (var (number, tier) in tiers.Index())
        {
            nodes.Add(Connector(number, [.. tier.Select(chain => IndexOf(chain[0]))]));
            foreach (var chain in tier)
                nodes.AddRange(chain.Select((id, at) => Element(id, next: at + 1 < chain.Length ? IndexOf(chain[at + 1]) : number + 1)));
        }

        return new([.. Enumerable.Range(0, tiers.Length)], [.. nodes]);

        // Elements are numbered after the connectors. For the tiers [[a, b], [c]] and [[d]], the
        // connectors are 0 and 1, the closing one is 2, and a to d are 3 to 6. Connector 0 points
        // to 3 and 5, b and c point to 1, and d points to 2.
        int IndexOf(string id) => tiers.Length + 1 + ids.IndexOf(id);

        NodeSaveData Element(string id, int next) => categories.TryGetValue(id, out var category)
            ? Furniture(IndexOf(id), category, next)
            : StoryTask(IndexOf(id), layout.Tasks.First(task => task.Id == id), next);
    }

    static NodeSaveData Connector(int index, int[] chains) => new(index, RoomContentType.Connector, "", chains);

    /// <summary>
    /// The category's middle plus its button's offset gives the button's place from the middle of
    /// the room.
    /// </summary>
    static NodeSaveData Furniture(int index, PlacablesList category, int next) =>
        new(index, RoomContentType.Furniture, category.name, [next])
        {
            IconOffset = RoomStage.ToWorldUnits(category.Owner.Rect.Position) + category.categoryButtonOffset.XY(),
        };

    static NodeSaveData StoryTask(int index, RoomTask task, int next) => new(index, RoomContentType.Task, task.Id, [next])
    {
        IconOffset = RoomStage.ToWorldUnits(RoomStage.Point(task.Button, task.Id)),
        TemplateName = task.Template,
        StartDialogueId = task.StartDialogue,
        EndDialogueId = task.EndDialogue,
    };
}

namespace Porchlight.Rooms;

public enum RoomContentType { None, Furniture, Task, Start, Connector }

/// <summary>The story order of a room's purchases.</summary>
public static class RoomContentData
{
    /// <summary>Numbered nodes in tiers. A tier starts at a single node, or at a connector that opens up to three chains.</summary>
    public sealed class Graph(int[] tierStarts, NodeSaveData[] nodes) : Asset
    {
        readonly Dictionary<int, NodeSaveData> byIndex = nodes.ToDictionary(node => node.Index);

        public int[] TiersStartIndexes => tierStarts;

        /// <summary>The ids of all that can be bought.</summary>
        public string[] ElementIds { get; } = [.. nodes.Where(node => node.IsElement).Select(node => node.NameDueToIndex)];

        public NodeSaveData? Find(int index) => byIndex.GetValueOrDefault(index);

        public NodeSaveData? Find(string id) => byIndex.Values.FirstOrDefault(node => node.IsElement && node.NameDueToIndex == id);
    }

    /// <summary>A connector lists the first node of each chain in its edges; any other node lists its successor.</summary>
    public sealed record NodeSaveData(int Index, RoomContentType ContentType, string NameDueToIndex, int[] Edges)
    {
        /// <summary>From the room's middle to the buy button, in world units on a screen of 16:9.</summary>
        public Vector2 IconOffset { get; init; }

        public string StartDialogueId { get; init; } = "";

        public string EndDialogueId { get; init; } = "";

        public string TemplateName { get; init; } = "";

        public bool IsElement => ContentType is RoomContentType.Furniture or RoomContentType.Task;
    }
}

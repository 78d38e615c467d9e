using Newtonsoft.Json;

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

        public NodeSaveData[] NodeSaveData => nodes;

        // Carried from the file as they come; the game does not use them.
        public int SelectedNumber { get; init; }
        public string SelectedName { get; init; } = "";
        public int StartNodeIndex { get; init; }

        /// <summary>The ids of all that can be bought.</summary>
        public string[] ElementIds { get; } = [.. nodes.Where(node => node.IsElement).Select(node => node.NameDueToIndex)];

        /// <summary>Reads a graph file; null when the text is no graph.</summary>
        public static Graph? FromJson(string text)
        {
            try
            {
                return JsonConvert.DeserializeObject<GraphFile>(text)?.ToGraph();
            }
            catch (JsonException)
            {
                return null;
            }
        }

        public NodeSaveData? Find(int index) => byIndex.GetValueOrDefault(index);

        public NodeSaveData? Find(string id) => byIndex.Values.FirstOrDefault(node => node.IsElement && node.NameDueToIndex == id);

        public int GetRoomMaxElements() => ElementIds.Length;

        /// <summary>How many elements lie behind a saved position: the tiers passed, and the chains of the open tier up to its slots.</summary>
        public int CalculateGraphProgress(int activeTierIndex, int[] activeNodes)
        {
            if (tierStarts.Length == 0 || nodes.Length == 0)
            {
                Log.Warning("Can't count nodes before nodes data and tier indexes are set.");
                return 0;
            }

            var used = 0;
            for (var tier = 0; tier <= activeTierIndex && tier < tierStarts.Length; tier++)
            {
                if (activeNodes.Contains(tierStarts[tier]) || Find(tierStarts[tier]) is not { } start)
                    break;
                used += start.ContentType == RoomContentType.Connector
                    ? start.Edges.Sum(edge => CountNodesInGraphBeforeConnector(edge, activeNodes))
                    : start.Edges.Length <= 1 ? 1 : 0;
            }

            return used;
        }

        /// <summary>The nodes of a chain from this one on, up to a connector, a node on offer or the chain's end.</summary>
        public int CountNodesInGraphBeforeConnector(int nodeIndex, int[] activeNodes)
        {
            var count = 0;
            for (var node = Find(nodeIndex); node is not null && node.ContentType != RoomContentType.Connector; node = node.Next(this))
            {
                if (activeNodes.Contains(node.Index) || count > nodes.Length)
                    break;
                count++;
            }

            return count;
        }
    }

    /// <summary>A connector lists the first node of each chain in its edges; any other node lists its successor.</summary>
    public sealed record NodeSaveData(int Index, RoomContentType ContentType, string NameDueToIndex, int[] Edges)
    {
        /// <summary>From the room's middle to the buy button, in world units on a screen of 16:9.</summary>
        public Vector2 IconOffset { get; init; }

        public string StartDialogueId { get; init; } = "";

        public string EndDialogueId { get; init; } = "";

        public string TemplateName { get; init; } = "";

        // Carried from the file; the game does not use them.
        public int SelectionListIndex { get; init; }
        public int TierIndex { get; init; }

        public bool IsElement => ContentType is RoomContentType.Furniture or RoomContentType.Task;

        public bool IsLeaf() => Edges.Length == 0;

        internal NodeSaveData? Next(Graph graph) => Edges is [var first, ..] ? graph.Find(first) : null;
    }

    /// <summary>A graph file as it is written: the keys are the names of its fields.</summary>
    sealed record GraphFile(int SelectedNumber, string? SelectedName, int StartNodeIndex, int[]? TiersStartIndexes, NodeFile[]? NodeSaveData)
    {
        public Graph? ToGraph() => TiersStartIndexes is { Length: > 0 } starts && NodeSaveData is { } nodes
            ? new(starts, [.. nodes.Select(node => node.ToNode())])
            {
                SelectedNumber = SelectedNumber,
                SelectedName = SelectedName ?? "",
                StartNodeIndex = StartNodeIndex,
            }
            : null;
    }

    sealed record NodeFile(
        int Index, int[]? Edges, int SelectionListIndex, string? NameDueToIndex, int TierIndex, RoomContentType ContentType, Offset? IconOffset,
        string? StartDialogueId, string? EndDialogueId, string? TemplateName)
    {
        public NodeSaveData ToNode() => new(Index, ContentType, NameDueToIndex ?? "", Edges ?? [])
        {
            IconOffset = new(IconOffset?.x ?? 0, IconOffset?.y ?? 0),
            StartDialogueId = StartDialogueId ?? "",
            EndDialogueId = EndDialogueId ?? "",
            TemplateName = TemplateName ?? "",
            SelectionListIndex = SelectionListIndex,
            TierIndex = TierIndex,
        };
    }

    sealed record Offset(float x, float y);
}

using System.Text.Json;

namespace Porchlight.Server;

/// <summary>
/// The purchases that a room's content puts before each of its categories and tasks: the categories that one `requires`, or in a
/// room told in tiers, every purchase of the tiers before it and the one before it in its chain. A room's content graph gives its
/// tiers and chains by its nodes and their edges.
/// </summary>
static class RoomOrder
{
    const int FurnitureNode = 1;
    const int TaskNode = 2;

    /// <summary>For each id of the room that has any, the ids bought before it.</summary>
    public static Dictionary<string, string[]> Of(GameContent content, string room, JsonElement template)
    {
        var graph = content.PathOf($"rooms/ContentGraphs/{room}_graph.json");
        if (File.Exists(graph)) return FromGraph(JsonElement.Parse(File.ReadAllText(graph)));
        if (template.TryGetProperty("tiers", out var tiers) && tiers.ValueKind == JsonValueKind.Array) return FromTiers(tiers);
        return FromRequirements(template);
    }

    static Dictionary<string, string[]> FromRequirements(JsonElement template)
    {
        Dictionary<string, string[]> before = [];
        if (!template.TryGetProperty("layers", out var layers) || layers.ValueKind != JsonValueKind.Array) return before;
        foreach (var layer in layers.EnumerateArray())
        {
            if (Text(layer, "category") is { } id && layer.TryGetProperty("requires", out var requires) && requires.ValueKind == JsonValueKind.Array)
                before[id] = [.. requires.EnumerateArray().Select(required => required.GetString()).OfType<string>()];
        }

        return before;
    }

    static Dictionary<string, string[]> FromTiers(JsonElement tiers)
    {
        Dictionary<string, string[]> before = [];
        List<string> earlierTiers = [];
        foreach (var tier in tiers.EnumerateArray())
        {
            var chains = Arrays(tier).Select(chain => Arrays(chain).Select(id => id.GetString()).OfType<string>().ToArray()).ToArray();
            foreach (var chain in chains)
            {
                for (var place = 0; place < chain.Length; place++)
                    before[chain[place]] = [.. earlierTiers, .. chain.Take(place).TakeLast(1)];
            }

            earlierTiers.AddRange(chains.SelectMany(chain => chain));
        }

        return before;
    }

    static Dictionary<string, string[]> FromGraph(JsonElement graph)
    {
        var nodes = Arrays(graph.TryGetProperty("NodeSaveData", out var saved) ? saved : default)
            .Select(node => new Node(
                node.TryGetProperty("Index", out var index) ? index.GetInt32() : -1,
                Text(node, "NameDueToIndex"),
                node.TryGetProperty("TierIndex", out var tier) ? tier.GetInt32() : 0,
                node.TryGetProperty("ContentType", out var type) ? type.GetInt32() : 0,
                [.. Arrays(node.TryGetProperty("Edges", out var edges) ? edges : default).Select(edge => edge.GetInt32())]))
            .ToArray();
        var pieces = nodes.Where(node => node.Type is FurnitureNode or TaskNode && node.Id is not null).ToArray();
        return pieces.ToDictionary(piece => piece.Id!, piece => pieces
            .Where(other => other.Tier < piece.Tier || other.Tier == piece.Tier && other.Edges.Contains(piece.Index))
            .Select(other => other.Id!)
            .ToArray());
    }

    static IEnumerable<JsonElement> Arrays(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : [];

    static string? Text(JsonElement item, string member) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String
            && value.GetString() is { Length: > 0 } text
            ? text
            : null;

    sealed record Node(int Index, string? Id, int Tier, int Type, int[] Edges);
}

using System.Text.Json;

namespace Porchlight.Server;

/// <summary>
/// The rooms of the content with what each sells, its categories and its tasks, which are all that a finished room or task can be.
/// A piece is bought under the name "{room}.{id}", and a task is reported by the template that its scene is made of.
/// </summary>
sealed class RoomCatalogue
{
    readonly Dictionary<string, string[]> pieces = new(StringComparer.Ordinal);
    readonly List<string> order = [];
    readonly Dictionary<string, int> dialogueKeys = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> taskPieces = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> pieceNames = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> pieceRooms = new(StringComparer.Ordinal);
    readonly Dictionary<string, string[]> piecesBefore = new(StringComparer.Ordinal);

    public static RoomCatalogue Of(GameContent content) => content.Load("rooms", _ => Read(content));

    public bool HasRoom(string name) => pieces.ContainsKey(name);

    public bool HasTask(string template) => taskPieces.ContainsKey(template);

    /// <summary>The purchases that finish the room, each as it is bought. A room whose template is missing sells nothing.</summary>
    public IReadOnlyList<string> PiecesOf(string room) => pieces.GetValueOrDefault(room) ?? [];

    /// <summary>The room before this one in the order of play; none for the first, or for a room that the content lacks.</summary>
    public string? RoomBefore(string room) => order.IndexOf(room) is > 0 and var index ? order[index - 1] : null;

    /// <summary>
    /// The room that a dialogue belongs to, by the word after "d." in its name: the room's name, the part of it before its first
    /// dot, or the word of its opening dialogue. A dialogue of no room, such as a lesson, is null.
    /// </summary>
    public string? RoomOfDialogue(string dialogue) =>
        dialogue.Split('.') is ["d", var key, ..] && dialogueKeys.TryGetValue(key, out var index) ? order[index] : null;

    /// <summary>The piece as the content spells it, for a name that differs from it in case alone; null for any other name.</summary>
    public string? OtherSpellingOf(string piece) =>
        pieceNames.TryGetValue(piece, out var spelt) && !string.Equals(spelt, piece, StringComparison.Ordinal) ? spelt : null;

    /// <summary>The room that sells the piece; none for a piece of no room of the content.</summary>
    public string? RoomOfPiece(string piece) => pieceRooms.GetValueOrDefault(piece);

    /// <summary>The purchases that the room's story order puts before this one.</summary>
    public IReadOnlyList<string> PiecesBefore(string piece) => piecesBefore.GetValueOrDefault(piece) ?? [];

    /// <summary>The purchase that unlocks the task of that template.</summary>
    public string? PieceOfTask(string template) => taskPieces.GetValueOrDefault(template);

    static RoomCatalogue Read(GameContent content)
    {
        var catalogue = new RoomCatalogue();
        var list = content.PathOf("rooms/rooms.json");
        if (!File.Exists(list)) return catalogue;

        foreach (var room in JsonElement.Parse(File.ReadAllText(list)).EnumerateArray())
        {
            if (!room.TryGetProperty("name", out var named) || named.GetString() is not { Length: > 0 } name) continue;
            catalogue.pieces[name] = TemplateOf(content, room, name) is { } template ? catalogue.Add(content, name, template) : [];
            catalogue.order.Add(name);
            foreach (var key in DialogueKeys(room, name))
                catalogue.dialogueKeys.TryAdd(key, catalogue.order.Count - 1);
        }

        return catalogue;
    }

    static IEnumerable<string> DialogueKeys(JsonElement room, string name)
    {
        yield return name;
        yield return name.Split('.')[0];
        if (Text(room, "startDialogue")?.Split('.') is ["d", var key, ..]) yield return key;
    }

    // A room's template lies with its pictures, or in the bundle that the room is downloaded as.
    static JsonElement? TemplateOf(GameContent content, JsonElement room, string name)
    {
        var folder = room.TryGetProperty("bundle", out var bundle) && bundle.GetString() is { Length: > 0 } bundleName
            ? $"bundles/{bundleName}"
            : $"rooms/{name}";
        var file = content.PathOf($"{folder}/room.template");
        return File.Exists(file) ? JsonElement.Parse(File.ReadAllText(file)) : null;
    }

    string[] Add(GameContent content, string room, JsonElement template)
    {
        var categories = Listed(template, "layers", "category").Select(category => $"{room}.{category}");
        List<string> tasks = [];
        if (template.TryGetProperty("tasks", out var listed) && listed.ValueKind == JsonValueKind.Array)
        {
            foreach (var task in listed.EnumerateArray())
            {
                if (Text(task, "id") is not { } id) continue;
                tasks.Add($"{room}.{id}");
                if (Text(task, "template") is { } scene) taskPieces.TryAdd(scene, $"{room}.{id}");
            }
        }

        string[] all = [.. categories.Concat(tasks).Distinct(StringComparer.Ordinal)];
        foreach (var piece in all)
        {
            pieceRooms.TryAdd(piece, room);
            pieceNames.TryAdd(piece, piece);
        }

        foreach (var (id, before) in RoomOrder.Of(content, room, template))
            piecesBefore[$"{room}.{id}"] = [.. before.Select(earlier => $"{room}.{earlier}")];
        return all;
    }

    static IEnumerable<string> Listed(JsonElement template, string list, string member) =>
        template.TryGetProperty(list, out var items) && items.ValueKind == JsonValueKind.Array
            ? items.EnumerateArray().Select(item => Text(item, member)).OfType<string>()
            : [];

    static string? Text(JsonElement item, string member) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(member, out var value) && value.GetString() is { Length: > 0 } text
            ? text
            : null;
}

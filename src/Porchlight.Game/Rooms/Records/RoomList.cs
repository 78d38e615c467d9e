using Newtonsoft.Json;

namespace Porchlight.Rooms;

/// <summary>
/// The rooms in the order of play, as content/rooms/rooms.json lists them. The list holds a path for each room, "rooms/NAME",
/// and the room's definition is loaded through it.
/// </summary>
public static class RoomList
{
    public const string TemplateName = "room";

    const string Folder = "rooms";

    /// <summary>The room list. An entry without a name keeps its place in the order but holds no room.</summary>
    public static ResourcesList Rooms
    {
        get => field ??= Read(Resources.ReadText($"{Folder}/rooms.json"));
        internal set
        {
            field = value;
            all = null;
        }
    }

    /// <summary>The definitions that the room list holds, in its order.</summary>
    public static IReadOnlyList<LevelData> All
    {
        get => all ??= [.. Enumerable.Range(0, Rooms.GetLength()).Select(Rooms.LoadAt).OfType<LevelData>()];
        internal set => Rooms = Of(value);
    }

    static IReadOnlyList<LevelData>? all;

    public static string PathOf(string roomName) => $"{Folder}/{roomName}";

    /// <summary>A room list read from the text of a rooms.json.</summary>
    public static ResourcesList Read(string json)
    {
        var entries = JsonConvert.DeserializeObject<Entry?[]>(json) ?? [];
        return Of([.. entries.Select((entry, index) => string.IsNullOrWhiteSpace(entry?.Name) ? null : Define(entry, index))]);
    }

    /// <summary>A room list of these definitions, where null leaves a place empty.</summary>
    static ResourcesList Of(IReadOnlyList<LevelData?> rooms)
    {
        var byPath = new Dictionary<string, LevelData>();
        foreach (var room in rooms.OfType<LevelData>())
        {
            if (!byPath.TryAdd(PathOf(room.name), room))
                throw new InvalidDataException($"The room list names the room \"{room.name}\" twice.");
        }

        return new([.. rooms.Select(room => room is null ? "" : PathOf(room.name))], byPath.GetValueOrDefault);
    }

    static LevelData Define(Entry entry, int index) => new()
    {
        name = entry.Name,
        index = index,
        builtInFiles = entry.Bundle is null ? new(() => Bundle.FromResources(PathOf(entry.Name))) : null,
        assetBundleName = entry.Bundle ?? "",
        templateName = TemplateName,
        previewName = $"{PathOf(entry.Name)}.svg",
        characters = entry.Characters ?? [],
        startDialogueKey = entry.StartDialogue ?? "",
    };

    sealed record Entry(string Name, string? Bundle, string[]? Characters, string? StartDialogue);
}

using Newtonsoft.Json;

namespace Porchlight.Rooms;

/// <summary>The rooms in the order of play, as content/rooms/rooms.json lists them.</summary>
public static class RoomList
{
    public const string TemplateName = "room";

    const string Folder = "rooms";

    public static IReadOnlyList<LevelData> All
    {
        get => field ??= [.. JsonConvert.DeserializeObject<Entry[]>(Resources.ReadText($"{Folder}/rooms.json"))!.Select(Define)];
        internal set;
    }

    static LevelData Define(Entry entry, int index) => new()
    {
        name = entry.Name,
        index = index,
        builtInFiles = entry.Bundle is null ? new(() => Bundle.FromResources($"{Folder}/{entry.Name}")) : null,
        assetBundleName = entry.Bundle ?? "",
        templateName = TemplateName,
        previewName = $"{Folder}/{entry.Name}.svg",
        characters = entry.Characters ?? [],
        startDialogueKey = entry.StartDialogue ?? "",
    };

    sealed record Entry(string Name, string? Bundle, string[]? Characters, string? StartDialogue);
}

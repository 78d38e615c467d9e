namespace Porchlight.Story;

/// <summary>Where the files of the story's dialogues lie.</summary>
public static class DialogueObject
{
    public const string DIALOGUE_RESOURCE_PATH = "dialogues/files";

    /// <summary>Gives the text of a dialogue, or null. A host without a player at the screen may supply dialogues of its own.</summary>
    public static Func<string, string?> ReadFile { get; set; } = ReadShipped;

    public static IEnumerable<string> ShippedNames =>
        Resources.FilesIn(DIALOGUE_RESOURCE_PATH, "*.json").Select(path => Path.GetFileNameWithoutExtension(path));

    public static string GetResourcesPath(string name) => $"{DIALOGUE_RESOURCE_PATH}/{name}.json";

    public static string? ReadShipped(string name) => Resources.TryReadText(GetResourcesPath(name), out var text) ? text : null;
}

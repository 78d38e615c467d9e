using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>A node of a dialogue file that offers options.</summary>
sealed class DialogueChoice(JsonNode action)
{
    public bool IsSimple => Kind == "DialogueEngine.ChoiceAction";
    public bool IsTelephone => Kind == "DialogueEngine.BigChoiceTelephone";

    string Kind => action["$type"]?.ToString().Split(',')[0] ?? "";

    /// <summary>The game reports names in lower case, while the files keep theirs.</summary>
    public static DialogueChoice? Find(GameContent content, string dialogue, int nodeIndex) =>
        content.Load("dialogues/files", ListFiles).TryGetValue(dialogue, out var file)
            ? content.Load($"dialogues/files/{file}", ReadChoices).GetValueOrDefault(nodeIndex)
            : null;

    /// <summary>Whether the node offers that option: a line, a person, a picture, a style or a price of it stands at that place.</summary>
    public bool HasOption(int option) => option < OptionLists.Max(list => Entries(list).Length);

    public string Price(int option) => Value("prices", option);

    public string Reward(int option) => Value("rewards", option);

    // A name is the file's as it is spelt, or in lower case as the game sends it; no other spelling, since a room's dialogue is
    // told by its lower-case prefix.
    static Dictionary<string, string> ListFiles(string folder)
    {
        Dictionary<string, string> files = new(StringComparer.Ordinal);
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.json").OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file.Name);
            files.TryAdd(name, file.Name);
            files.TryAdd(name.ToLowerInvariant(), file.Name);
        }
        return files;
    }

    static Dictionary<int, DialogueChoice> ReadChoices(string path)
    {
        var nodes = JsonNode.Parse(File.ReadAllText(path))?["graph"]?["nodes"];
        Dictionary<int, DialogueChoice> choices = [];
        foreach (var node in nodes as JsonArray ?? nodes?["$values"] as JsonArray ?? [])
        {
            if (node?["action"] is { } action && new DialogueChoice(action) is var choice && choice.Kind.Contains("Choice"))
                choices.TryAdd((int?)node["nodeIndex"] ?? 0, choice);
        }

        return choices;
    }

    static readonly string[] OptionLists = ["choices", "imageNames", "keys", "indexesAllowed", "prices"];

    string[] Entries(string list) => action[list]?["_value"]?.ToString().Split(';') ?? [];

    string Value(string list, int option) => Entries(list).ElementAtOrDefault(option) ?? "";
}

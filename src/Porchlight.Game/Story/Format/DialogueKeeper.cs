using Newtonsoft.Json;

namespace Porchlight.DialogueEngine;

/// <summary>One loaded dialogue and the place reached in it. It serves for a single playing.</summary>
public sealed class DialogueKeeper
{
    public string dialogName = "";
    public Graph graph = new();
    public string startingBackground = BlurBackground.Name;

    [JsonIgnore]
    public DialogueCanvas dialogCanvas { get; private set; } = null!;

    [JsonIgnore]
    public ActionNode? currentNode { get => field ??= graph.GetStartAction(); set; }

    /// <summary>Null when there is no such file, and when it is damaged, which is logged.</summary>
    public static DialogueKeeper? LoadDialogFiles(string name)
    {
        if (DialogueObject.ReadFile(name) is not { Length: > 0 } text)
            return null;

        try
        {
            var dialogue = DialogueJson.Read(text);
            dialogue.dialogName = name;
            return dialogue;
        }
        catch (JsonException fault)
        {
            Log.Error($"The dialogue \"{name}\" is damaged: {fault.Message}");
            return null;
        }
    }

    public bool IsValid() => graph.nodes.Count > 0;

    public void Init(DialogueCanvas stage)
    {
        graph.Init();
        dialogCanvas = stage;
    }

    /// <summary>The nodes that can come next; null at the end.</summary>
    public int[]? GetPossibilites() => currentNode is not { } node ? [graph.startNode] : node.IsLeaf() ? null : node.edges;

    /// <summary>Follows the edge of a choice, or the first edge when the choice has none. Answers false at the end.</summary>
    public bool SetNext(int choice)
    {
        if (GetPossibilites() is not { } next)
            return false;

        currentNode = graph.GetNode(next[choice < next.Length ? choice : 0]);
        return true;
    }

    public HashSet<string> GetCharactersNeeded() =>
        [.. graph.nodes.Select(node => node.action.GetCharacterNeeded()).Where(name => name.Length > 0)];

    /// <summary>A subclass does not count.</summary>
    public bool ContainsActionType<T>() where T : Action => graph.nodes.Exists(node => node.action.GetType() == typeof(T));

    /// <summary>Every key that the dialogue reads, with the text that stands in for a missing translation.</summary>
    public Dictionary<string, string> GetTranslationKeys()
    {
        Dictionary<string, string> keys = [];
        foreach (var node in graph.nodes.OrderBy(node => node.nodeIndex))
        {
            foreach (var text in node.action.ExportData())
                keys[$"{dialogName}.{node.nodeIndex}"] = text;
            foreach (var (key, text) in node.action.GetKeys(node.nodeIndex, dialogName))
                keys[key] = text;
        }

        return keys;
    }
}

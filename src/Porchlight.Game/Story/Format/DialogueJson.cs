using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Porchlight.DialogueEngine;

/// <summary>Reads a dialogue file. A "$type" is looked up in a closed table, so a file can make nothing but a dialogue.</summary>
static class DialogueJson
{
    const string TypeKey = "$type";
    const string ValuesKey = "$values";

    static readonly Dictionary<string, Type> classes = new Type[]
    {
        typeof(DialogueKeeper), typeof(Graph), typeof(ActionNode), typeof(SplitStr), typeof(Action),
        typeof(SpeakAction), typeof(MoveAction), typeof(ChangePose), typeof(DestroyChar), typeof(HideAll), typeof(ControllSpeachBubble),
        typeof(CharacterObject), typeof(Object), typeof(ChangeBackground), typeof(Transition), typeof(DelayAction), typeof(SkipEnable),
        typeof(LogoAction), typeof(LogoShowHideAction), typeof(TelephoneCalling), typeof(TelephoneHide),
        typeof(ChoiceAction), typeof(BigChoiceAction), typeof(BigChoiceTelephone), typeof(BigChoiceFurniture),
    }.ToDictionary(StoredName);

    static readonly JsonSerializer serializer = JsonSerializer.Create(new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = [new ActionConverter()],
    });

    /// <summary>Throws a <see cref="JsonException"/> for whatever could not be played.</summary>
    public static DialogueKeeper Read(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var file = JObject.Load(reader);
        UnwrapLists(file);
        foreach (var part in file.DescendantsAndSelf().OfType<JObject>())
            _ = ClassOf(part);

        var dialogue = file.ToObject<DialogueKeeper>(serializer)!;
        CheckLinks(dialogue.graph);
        return dialogue;
    }

    static string StoredName(Type type) => type.Namespace == typeof(Action).Namespace ? $"{nameof(DialogueEngine)}.{type.Name}" : type.Name;

    static Type? ClassOf(JObject part) => part[TypeKey]?.ToString().Split(',')[0] is { } name
        ? classes.GetValueOrDefault(name) ?? throw new JsonException($"There is no class \"{name}\".")
        : null;

    static void UnwrapLists(JObject file)
    {
        // Inner lists go first, since a list that moves is copied.
        foreach (var wrapper in file.Descendants().OfType<JObject>().Reverse().ToList())
        {
            if (wrapper[ValuesKey] is JArray values)
                wrapper.Replace(values);
        }
    }

    static void CheckLinks(Graph graph)
    {
        if (graph.nodes.Exists(node => node is null))
            throw new JsonException("A node is null.");
        if (graph.nodes.Count == 0)
            return;

        var named = graph.nodes.SelectMany(node => node.edges).Prepend(graph.startNode);
        if (named.Except(graph.nodes.Select(node => node.nodeIndex)).ToList() is [var missing, ..])
            throw new JsonException($"There is no node {missing}.");
    }

    sealed class ActionConverter : JsonConverter<Action>
    {
        public override bool CanWrite => false;

        public override Action ReadJson(
            JsonReader reader, Type objectType, Action? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
                return new();

            var stored = JObject.Load(reader);
            var type = ClassOf(stored) ?? typeof(Action);
            var action = Activator.CreateInstance(type) as Action ?? throw new JsonException($"{type.Name} is not an action.");
            serializer.Populate(stored.CreateReader(), action);
            return action;
        }

        public override void WriteJson(JsonWriter writer, Action? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}

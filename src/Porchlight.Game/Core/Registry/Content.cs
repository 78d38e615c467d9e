/*
 * Builds a name-to-template map from cItems and serves it through static calls that reach it by
 * way of Map. GetTemplate hands out the template itself and GetItem a clone of it, while Emit also
 * records the clone's template and enters the clone in the ILiveContent list. The public Emit
 * overloads only choose a template; the private one does the cloning and joining. Without a live
 * main instance, lookups give null or an empty list.
 */
namespace Porchlight.Core;

/// <summary>The registry of the board's templates. The first template that has a component is the default for that type.</summary>
public sealed class Content : SceneAssistant<Content>
{
    const string WrongName = "This is a wrong name. Content manager dosn't contain anything like this.";
    const string WrongReference =
        "This is a wrong reference. Use only original references from Content manager "
        + "or instances which was created by original reference.";

    public List<Item> cItems = [];
    public List<TreeFolder> categories = [];
    public List<string> SDSymbols = [];

    /// <summary>
    /// Null until Initialize runs. Enumerates in the order of cItems, which decides the default
    /// template of a type, and misses later changes to cItems until it is built again.
    /// </summary>
    OrderedDictionary<string, SceneObject>? content;

    public bool IsInitialized => content is not null;

    /// <summary>
    /// Builds the map on demand, so a lookup that comes before OnCreated still finds its template.
    /// </summary>
    static OrderedDictionary<string, SceneObject>? Map => main.Exists() ? main.content ?? main.Initialize() : null;

    public static SceneObject? GetTemplate(string key) => Map?.GetValueOrDefault(key);

    public static T? GetTemplate<T>(string key) where T : class => GetTemplate(key)?.Find<T>();

    public static T? GetTemplate<T>(Func<T, bool>? condition = null) where T : class => TemplatesOf(condition).FirstOrDefault();

    public static List<T> GetTemplateList<T>(Func<T, bool>? condition = null) where T : class => [.. TemplatesOf(condition)];

    /// <summary>A plain clone, which does not join the live objects.</summary>
    public static SceneObject? GetItem(string key) => GetTemplate(key)?.Clone();

    public static SceneObject? GetItem(string key, Vector3 position) => GetItem(key)?.Change(item => item.Position = position);

    public static SceneObject? GetItem(string key, Vector3 position, Quaternion rotation) =>
        GetItem(key, position)?.Change(item => item.Rotation = rotation);

    public static T? GetItem<T>(string key) where T : class => GetItem(key)?.Find<T>();

    public static T? GetItem<T>(string key, Vector3 position) where T : class => GetItem(key, position)?.Find<T>();

    public static T? GetItem<T>() where T : Component => GetTemplate<T>()?.CloneOwner();

    /// <summary>Makes a live object from a template's component, from the template of a live object, or from the type's default.</summary>
    public static T Emit<T>(T? reference = null) where T : ILiveContent => Emit<T>(_ => TemplateOf(reference));

    public static T Emit<T>(string name) where T : ILiveContent =>
        Emit<T>(map => map.GetValueOrDefault(name) ?? throw new ArgumentException(WrongName, $"name: {name}"));

    public static ILiveContent Emit(string name) => Emit<ILiveContent>(name);

    public static ILiveContent Emit(Type refType, string? name = null) => Emit<ILiveContent>(map =>
    {
        // Checked first so that an unknown name gets its own message; a known name whose template
        // lacks refType fails in First below, with an InvalidOperationException.
        if (name is not null && !map.ContainsKey(name))
            throw new ArgumentException(WrongName, $"name: {name}");
        if (!refType.IsAssignableTo(typeof(ILiveContent)))
            throw new ArgumentException("The ref type must be assignable from ILiveContent");
        return map.Values.First(template => (name is null || template.Name == name) && template.Find(refType) is not null);
    });

    protected override void OnCreated() => Initialize();

    static IEnumerable<T> TemplatesOf<T>(Func<T, bool>? condition) where T : class =>
        Map?.Values.Select(template => template.Find<T>()).OfType<T>().Where(condition ?? (_ => true)) ?? [];

    /// <summary>
    /// Null means the first template with a T, and a live object leads to its original. A component
    /// without an original is accepted only if its owner is the very object registered under its
    /// name, so a plain clone is refused.
    /// </summary>
    static SceneObject TemplateOf<T>(T? reference) where T : ILiveContent => reference switch
    {
        null => GetTemplate<T>()?.Owner ?? throw new InvalidOperationException($"No template has a {typeof(T).Name}."),
        { original: { } template } => template,
        _ => GetTemplate(reference.Owner.Name) == reference.Owner ? reference.Owner : throw new ArgumentException(WrongReference),
    };

    // Gives null only while the board's scene is not loaded, when nothing emits.
    static T Emit<T>(Func<OrderedDictionary<string, SceneObject>, SceneObject> choose) where T : ILiveContent
    {
        if (Map is not { } map)
            return null!;

        var template = choose(map);
        var live = template.Require<T>().CloneOwner();
        // Has to precede Add, which calls the object's Initialize, where original may already be
        // read.
        live.original = template;
        ILiveContent.Add(live);
        return live;
    }

    OrderedDictionary<string, SceneObject> Initialize()
    {
        // Entries whose object is gone are dropped from cItems itself, because the next line reads
        // each Name. Two templates of one name make the constructor throw an ArgumentException.
        cItems.RemoveAll(entry => !entry.item.Exists());
        return content = new(cItems.Select(entry => KeyValuePair.Create(entry.item!.Name, entry.item)));
    }

    /// <summary>One template, and the folder under which tools list it.</summary>
    public sealed record Item(SceneObject? item, string path = "");
}

using System.Collections.Concurrent;

namespace Porchlight.Server;

/// <summary>The game's content folder, and whatever the features have read from it so far.</summary>
sealed class GameContent(string root)
{
    readonly ConcurrentDictionary<(Type, string), object> loaded = new();

    public Settings Settings => Load("settings", folder => new Settings(FlatJson.Merge(folder)));

    /// <summary>Reads a file or folder of the content when it is first asked for, and keeps the result while the backend runs.</summary>
    public T Load<T>(string path, Func<string, T> read) where T : notnull =>
        (T)loaded.GetOrAdd((typeof(T), path), _ => read(PathOf(path)));

    /// <summary>The full path of something in the content. A name from outside that could lead elsewhere is refused.</summary>
    public string PathOf(string path) =>
        path.Split('/').All(IsPlainName) ? Path.Join(root, path) : throw Refusal.BadRequest("The path must stay inside its folder.");

    /// <summary>Whether the content has that file or folder; a name that could lead elsewhere it has not.</summary>
    public bool Holds(string path) => path.Split('/').All(IsPlainName) && Path.Exists(Path.Join(root, path));

    static bool IsPlainName(string name) =>
        name.Length > 0 && name[0] != '.' && !name.Any(letter => letter is '\\' or ':' || char.IsControl(letter));
}

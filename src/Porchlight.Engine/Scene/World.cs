namespace Porchlight.Engine;

/// <summary>Everything that is alive, and the named scenes that fill it.</summary>
public static class World
{
    static readonly Dictionary<string, Func<SceneObject[]>> scenes = [];
    static readonly List<string> loaded = [];
    static readonly List<(string Scene, SceneObject Root)> builtRoots = [];
    static readonly Queue<SceneLoad> loads = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The names of the loaded scenes, the one that was loaded singly first.</summary>
    public static IReadOnlyList<string> LoadedScenes => loaded;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Names a scene. The function builds its root objects anew for every load.</summary>
    public static void DefineScene(string name, Func<SceneObject[]> build) => scenes[name] = build;

    /// <summary>Loads a scene at the start of a later frame. Unless additive, it replaces all that is not kept across loads.</summary>
    public static SceneLoad LoadScene(string name, bool additive = false)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        var load = new SceneLoad(name, additive);
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Destroys the objects that a scene was built with, except those kept across loads.</summary>
    public static void UnloadScene(string name)
    {
        foreach (var (scene, root) in builtRoots)
        {
            if (scene == name && !root.IsKeptAcrossLoads)
                root.Destroy();
        }

        builtRoots.RemoveAll(built => built.Scene == name);
        loaded.RemoveAll(scene => scene == name);
    }

    // Screens look things up every frame, so the search walks the roots itself rather than through a sequence.
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.Active) && root.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectAll(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAll{T}"/>, appending to a list that the caller reuses.</summary>
    public static void CollectAll<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if (includeInactive || root.Active)
                root.CollectInChildren(found, includeInactive);
        }
    }

    public static SceneObject? FindByTag(string tag, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(candidate => candidate.Tag == tag);

    public static SceneObject? FindByName(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(candidate => candidate.Name == name);

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        RootList.SelectMany(root => SceneObject.Walk(root, includeInactive));

    internal static void LoadNextScene()
    {
        if (loads.TryDequeue(out var load))
            Log.Guard(load, Perform);
    }

    static void Perform(SceneLoad load)
    {
        if (!load.IsAdditive)
        {
            RootList.FindAll(root => !root.IsKeptAcrossLoads).ForEach(root => root.DestroyNow());
            loaded.Clear();
            builtRoots.Clear();
        }

        loaded.Add(load.Name);
        var roots = scenes[load.Name]();
        builtRoots.AddRange(roots.Select(root => (load.Name, root)));
        SceneObject.EnterWorld(roots);
        load.Complete();
    }
}

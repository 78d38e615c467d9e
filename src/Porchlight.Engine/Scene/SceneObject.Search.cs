namespace Porchlight.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a class or interface on this object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public Component? Find(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Like <see cref="Find{T}"/>, for a component that the template must have.</summary>
    public T Require<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public bool Has<T>() where T : class => Find<T>() is not null;

    public List<T> FindAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, active or not, and then its descendants, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
                found = children[i].FindInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <inheritdoc cref="FindInChildren{T}"/>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAllInChildren{T}"/>, appending to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors, the nearest first.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The descendant at a path of names such as "Panel/Icon", active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Like <see cref="FindChild"/>, for a child that the template must have.</summary>
    public SceneObject Child(string path) => FindChild(path) ?? throw new InvalidOperationException($"{this} has no child \"{path}\".");

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree() => Walk(this, includeInactive: true);

    /// <summary>
    /// An object and those below it, depth first, each before its children. Unless inactive ones are included, a branch that is not
    /// active in the scene is passed over whole, since nothing below it is either. A nested iterator per level would cost a step
    /// through every level above for each object, and scenes are searched every frame.
    /// </summary>
    internal static IEnumerable<SceneObject> Walk(SceneObject root, bool includeInactive)
    {
        if (!includeInactive && !root.ActiveInScene)
            yield break;

        var pending = new Stack<(SceneObject Parent, int Next)>();
        yield return root;
        pending.Push((root, 0));
        while (pending.TryPop(out var top))
        {
            var (parent, next) = top;
            if (next >= parent.children.Count)
                continue;

            var child = parent.children[next];
            pending.Push((parent, next + 1));
            if (!includeInactive && !child.ActiveInScene)
                continue;

            yield return child;
            pending.Push((child, 0));
        }
    }
}

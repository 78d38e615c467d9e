/*
 * Takes trees into the world, switches them on and off, and destroys them, calling component hooks
 * in a fixed order. Entering or switching first updates the flags of the whole tree and collects
 * the components concerned in a borrowed list; only then does RunActivityHooks call them.
 * Destruction runs the other way round: the components end first, then the object leaves its
 * siblings, and the tree is marked last.
 */
namespace Porchlight.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A stack, since a hook that switches another object takes a second list while the first is
    /// still being walked.
    /// </summary>
    static readonly Stack<List<Component>> spareLists = [];

    /// <summary>Set on the root of a shared template, which must only ever be cloned.</summary>
    internal bool IsSharedTemplate { get; set; }

    internal bool IsKeptAcrossLoads { get; private set; }

    /// <summary>Lets a root object outlive the loading of another scene.</summary>
    public void KeepAcrossLoads() => IsKeptAcrossLoads = true;

    /// <summary>Brings trees to life together, so that every hook finds all of them standing.</summary>
    internal static void EnterWorld(ReadOnlySpan<SceneObject> trees)
    {
        var joining = TakeList();
        foreach (var tree in trees)
        {
            // A scene's builder may hand over a root that Create has already brought in; taking it
            // again would list it twice and join its components twice.
            if (tree.IsInWorld)
                continue;
            if (tree.IsSharedTemplate)
                throw new InvalidOperationException($"{tree} is a template: clone it.");
            if (tree.Parent is null)
                World.RootList.Add(tree);
            tree.MarkInWorld(joining);
        }

        foreach (var component in joining)
            component.Join();
        RunActivityHooks(joining);
    }

    internal override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;
        EndComponents();
        Siblings?.Remove(this);
        MarkTreeDestroyed();
    }

    static List<Component> TakeList() => spareLists.TryPop(out var list) ? list : [];

    // A hook may switch objects on or off again, so every step checks the state as it is by then.
    static void RunActivityHooks(List<Component> changed)
    {
        SortByStatedOrder(changed);
        foreach (var component in changed)
            component.CreateIfActive();
        foreach (var component in changed)
            component.RefreshRunning();

        changed.Clear();
        spareLists.Push(changed);
    }

    /// <summary>
    /// An insertion sort, because it is stable: orders 0, -1, 0 become -1, 0, 0 with the two zeros
    /// still in tree order, which List.Sort does not promise.
    /// </summary>
    static void SortByStatedOrder(List<Component> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            for (var j = i; j > 0 && list[j].Traits.Order < list[j - 1].Traits.Order; j--)
                (list[j], list[j - 1]) = (list[j - 1], list[j]);
        }
    }

    bool ShouldBeActive => IsInWorld && !IsDestroyed && Active && (Parent?.ActiveInScene ?? true);

    void MarkInWorld(List<Component> joining)
    {
        IsInWorld = true;
        // Must be set before the children are visited, since their ShouldBeActive reads it.
        ActiveInScene = ShouldBeActive;
        joining.AddRange(components);
        foreach (var child in children)
            child.MarkInWorld(joining);
    }

    void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        var changed = TakeList();
        SpreadActivity(changed);
        RunActivityHooks(changed);
    }

    void SpreadActivity(List<Component> changed)
    {
        // A child that is itself switched off already matches when its parent comes on, so its
        // whole branch is left alone.
        if (ActiveInScene == ShouldBeActive)
            return;
        ActiveInScene = !ActiveInScene;
        foreach (var component in components)
        {
            if (!ActiveInScene)
                component.StopAllRoutines();
            changed.Add(component);
        }

        foreach (var child in children)
            child.SpreadActivity(changed);
    }

    void EndComponents()
    {
        IsBeingDestroyed = true;
        // Walks copies, here and below, since a hook may change the lists; a child that a hook has
        // moved elsewhere is then passed over.
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
                child.EndComponents();
        }
    }

    void MarkTreeDestroyed()
    {
        IsBeingDestroyed = true;
        ActiveInScene = false;
        MarkDestroyed();

        // Catches whatever the last hooks have added to the dying tree.
        for (var i = 0; i < components.Count; i++)
            components[i].End();
        for (var i = 0; i < children.Count; i++)
            children[i].MarkTreeDestroyed();
    }
}

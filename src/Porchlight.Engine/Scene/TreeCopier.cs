/*
 * Copies a tree in two passes. CopyShape builds the objects and bare components, noting each
 * source and its copy in counterparts; Copy then fills the components as their CopyPlan says, and
 * CopyValue turns references into the tree into their counterparts. Both entry points go through
 * Lend, which borrows the one spare copier and empties its tables afterwards.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

/// <summary>One act of copying a tree: first its shape, then the authored values, so that references can point anywhere in it.</summary>
sealed class TreeCopier
{
    // What a copier keeps of its tables between copies: an effect's tree or a chip's fits, a whole level's template does not.
    const int KeptEntries = 256;

    // A cascade copies effects and chips by the hundred, and tables that grow afresh for each were most of what it allocated.
    static TreeCopier? spare;

    /// <summary>
    /// Keyed by identity, so two equal but separate objects stay two, while one object reached
    /// twice gets a single copy.
    /// </summary>
    readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    public static SceneObject CopyTree(SceneObject source) => Lend(source, static (copier, tree) => copier.Copy(tree));

    public static T CopyOwner<T>(T source) where T : Component => Lend(source, static (copier, component) =>
    {
        copier.Copy(component.Owner);
        return (T)copier.counterparts[component];
    });

    /// <summary>
    /// Taking the spare leaves null behind, so a copy begun meanwhile, nested or on another thread,
    /// makes its own copier; whichever finishes last becomes the spare.
    /// </summary>
    static TResult Lend<TSource, TResult>(TSource source, Func<TreeCopier, TSource, TResult> copy)
    {
        var copier = Interlocked.Exchange(ref spare, null) ?? new();
        try
        {
            return copy(copier, source);
        }
        finally
        {
            copier.Forget();
            spare = copier;
        }
    }

    SceneObject Copy(SceneObject source)
    {
        var root = CopyShape(source);
        foreach (var (from, to) in components)
        {
            var plan = CopyPlan.Of(from.GetType());
            plan.CopyPlainValues?.Invoke(from, to);
            CopyFields(plan.Fields, from, to);
        }
        return root;
    }

    void Forget()
    {
        // Clearing comes first: TrimExcess and Capacity throw when asked for less than the count.
        counterparts.Clear();
        counterparts.TrimExcess(KeptEntries);
        components.Clear();
        if (components.Capacity > KeptEntries)
            components.Capacity = KeptEntries;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object ShallowCopy(object source);

    SceneObject CopyShape(SceneObject source)
    {
        // The copy is outside the world, so setting Active or adding components runs no hooks.
        // LocalEuler is copied rather than LocalRotation because it keeps 450 degrees as 450.
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalEuler = source.LocalEuler,
            LocalScale = source.LocalScale,
        };
        counterparts[source] = copy;

        // Asked first, because reading Rect would create one.
        if (source.HasRect)
            Remember(source.Rect, copy.Rect).CopyFrom(source.Rect);
        foreach (var component in source.Components)
            components.Add((component, Remember(component, copy.Add(component.GetType()))));
        foreach (var child in source.Children)
            CopyShape(child).SetParent(copy, keepWorldPlace: false);
        return copy;
    }

    void CopyFields(FieldInfo[] fields, object from, object to)
    {
        foreach (var field in fields)
            field.SetValue(to, CopyValue(field.GetValue(from)));
    }

    object? CopyValue(object? value)
    {
        if (value is null or string or int or float or bool)
            return value;
        // Comes before the plan, so that a reference into the tree, or back to something still
        // being copied, ends here.
        if (counterparts.TryGetValue(value, out var counterpart))
            return counterpart;

        var plan = CopyPlan.Of(value.GetType());
        return plan.Kind switch
        {
            CopyKind.Array => CopyArray((Array)value),
            CopyKind.List => CopyList((IList)value),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value),
            CopyKind.Record => CopyRecord(value, plan),
            _ => value,
        };
    }

    Array CopyArray(Array source)
    {
        var copy = Remember(source, (Array)source.Clone());
        // Clone has already carried the elements over; with one dimension each is replaced by what
        // CopyValue gives, with more they stay as cloned.
        for (var i = 0; source.Rank == 1 && i < source.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList source)
    {
        // Remembered while still empty, so a list that contains itself finds this copy instead of
        // recursing forever.
        var copy = Remember(source, (IList)Activator.CreateInstance(source.GetType())!);
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = Remember(source, (IDictionary)Activator.CreateInstance(source.GetType())!);
        for (var entries = source.GetEnumerator(); entries.MoveNext();)
            copy.Add(CopyValue(entries.Key)!, CopyValue(entries.Value));
        return copy;
    }

    /// <summary>
    /// No constructor runs: the shallow copy carries every field over, and those in the plan are
    /// then passed through CopyValue.
    /// </summary>
    object CopyRecord(object source, CopyPlan plan)
    {
        var copy = Remember(source, ShallowCopy(source));
        CopyFields(plan.Fields, source, copy);
        return copy;
    }

    T Remember<T>(object source, T copy) where T : class
    {
        counterparts[source] = copy;
        return copy;
    }
}

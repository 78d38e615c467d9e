/*
 * Finds the components of a type in the world and measures each by allocating a blank object of
 * the same class. The queries go through Snap, which gives null unless this is a development build
 * or the user is a developer. The size queries turn that null into -1, the snapshot queries pass
 * it on, and GetFullLogObject answers with an empty string. Measure adds the filter, the log and
 * the sum on top of Snap.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Porchlight.DevTools;

/// <summary>Sums up the memory that the components of a type take themselves, without what they point to. For developers only.</summary>
public static class RuntimeMemoryProfiler
{
    /// <summary>
    /// Kept apart from 0, which means that measuring was allowed but nothing was counted.
    /// </summary>
    const int Unavailable = -1;

    static bool IsAvailable => Application.IsDevelopmentBuild || DeveloperModeBehaviour.isDeveloper;

    public static int GetAllActiveObjectsSize(Type type, Func<Component, bool>? filter = null) => Measure(type, false, filter, out _, false);

    public static int GetAllObjectsSize(Type type, Func<Component, bool>? filter = null) => Measure(type, true, filter, out _, false);

    public static int GetAllActiveObjectsSize(Type type, Func<Component, bool>? filter, out string log, bool formatted) =>
        Measure(type, includeInactive: false, filter, out log, formatted);

    public static int GetAllObjectsSize(Type type, Func<Component, bool>? filter, out string log, bool formatted) =>
        Measure(type, includeInactive: true, filter, out log, formatted);

    public static MemorySnapObject[]? GetAllActiveObjectsSnap(Type type) => Snap(type, includeInactive: false);

    public static MemorySnapObject[]? GetAllObjectsSnap(Type type) => Snap(type, includeInactive: true);

    public static string GetFullLogObject(Type type) => (Snap(type, false), Snap(type, true)) is ({ } active, { } all)
        ? $"Type: {type.FullName} has {active.Length}/{all.Length} elements "
            + $"{GetFormatedSize(active.Sum(snap => snap.size))}/{GetFormatedSize(all.Sum(snap => snap.size))}"
        : "";

    public static string GetFormatedSize(long size, bool isShort = true)
    {
        // The short form takes the largest unit above one half. 600 B is about 0.586 KB and prints
        // as ".586 KB", since the format drops a leading zero; 512 B is exactly 0.5 KB and stays
        // "512 B".
        var kb = size / 1024f;
        var (mb, gb) = (kb / 1024, kb / 1024 / 1024);
        return !isShort ? $"{In(gb, "GB")}, {In(mb, "MB")}, {In(kb, "KB")}, {size} B"
            : gb > 0.5f ? In(gb, "GB")
            : mb > 0.5f ? In(mb, "MB")
            : kb > 0.5f ? In(kb, "KB")
            : $"{size} B";

        static string In(float amount, string unit) => $"{amount.ToString("#,###.###", CultureInfo.InvariantCulture)} {unit}";
    }

    static int Measure(Type type, bool includeInactive, Func<Component, bool>? filter, out string log, bool formatted)
    {
        log = "";
        if (Snap(type, includeInactive) is not { } all)
            return Unavailable;

        // Without a filter the call yields null, and the fallback to true counts the element.
        var counted = Array.FindAll(all, snap => filter?.Invoke(snap.measuredObject) ?? true);
        log = $"Type: {type.FullName}{(filter is null ? $" has {all.Length} elements" : "")}\n"
            + string.Concat(counted.Select(snap => $"Element: {snap.name} {(formatted ? GetFormatedSize(snap.size) : $"{snap.size}Bytes")}\n"));
        // This Sum is checked: a total above int.MaxValue throws an OverflowException instead of
        // wrapping.
        return counted.Sum(snap => snap.size);
    }

    /// <summary>
    /// Derived classes, and implementers when the type is an interface, are found too. No match
    /// gives an empty array, not null.
    /// </summary>
    static MemorySnapObject[]? Snap(Type type, bool includeInactive) => IsAvailable
        ? [.. World.FindAll<Component>(includeInactive).Where(type.IsInstanceOfType).Select(found => new MemorySnapObject(type, SizeOf(found), found))]
        : null;

    // The runtime does not tell the size of an object, but it does count what making another one allocates.
    static int SizeOf(Component component)
    {
        // This discarded object absorbs what the runtime may allocate once on the first use of a
        // type, which would otherwise be counted below. No constructor runs for either blank.
        RuntimeHelpers.GetUninitializedObject(component.GetType());
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(RuntimeHelpers.GetUninitializedObject(component.GetType()));
        return (int)(GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Holds on to the component, which may be destroyed after the snapshot, so name checks isValid
    /// before it touches Owner. The type is the one asked for, possibly a base of the component's
    /// own.
    /// </summary>
    public sealed record MemorySnapObject(Type type, int size, Component measuredObject)
    {
        public bool isValid => measuredObject.Exists();
        public string name => isValid ? measuredObject.Owner.Name : "unknown";

        public override string ToString() =>
            isValid ? $"Element named: {name} of type: {type.FullName} has size: {GetFormatedSize(size)}" : "No valid snap element";
    }
}

/*
 * Gathers sortable items and draws them in sorted order. Adding a renderer puts it in the list of
 * the sorting group around it, and the group itself in the list around that, so that a group sorts
 * among its neighbours as one item. DrawAndClear sorts, draws and empties the list for the next
 * filling.
 */
using System.Runtime.InteropServices;

namespace Porchlight.Engine;

/// <summary>What one camera or sorting group is about to draw.</summary>
sealed class DrawList
{
    readonly List<Entry> entries = [];

    /// <summary>Lists a renderer here, or in its sorting group and that group here.</summary>
    public void Add(Renderer renderer) => Add(renderer, SortingGroup.Around(renderer.Owner));

    public void DrawAndClear(Painter painter)
    {
        CollectionsMarshal.AsSpan(entries).Sort();
        foreach (var entry in entries)
            Draw(entry.Item, painter);
        entries.Clear();
    }

    static void Draw(Sortable item, Painter painter)
    {
        painter.Confine(item is not Renderer { IgnoresClip: true });
        var depth = painter.Depth;
        try
        {
            item.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Pops what the failed item left pushed, so that the next one starts at the same
            // depth.
            while (painter.Depth > depth)
                painter.Pop();
        }
    }

    void Add(Sortable item, SortingGroup? group)
    {
        // An empty group is not listed yet, so its first member lists it; later members find it
        // filled.
        if (group is { Members.entries.Count: 0 })
            Add(group, SortingGroup.Around(group.Owner.Parent));
        (group?.Members ?? this).entries.Add(new(item));
    }

    readonly struct Entry(Sortable item) : IComparable<Entry>
    {
        /// <summary>
        /// Orders span 2^32 values and layers lie 2^33 apart, so layer 1 at order -5 still follows
        /// layer 0 at order 2,147,483,647.
        /// </summary>
        readonly long rank = ((long)item.SortingLayerId << 33) + item.SortingOrder;
        readonly int queue = item.Queue;
        readonly float z = item.Owner.Position.Z;
        readonly long age = item.Age;

        public Sortable Item => item;

        /// <summary>
        /// Greater z goes first. Age settles the remaining ties, because the sort is not stable.
        /// </summary>
        public int CompareTo(Entry other) =>
            rank != other.rank ? rank.CompareTo(other.rank)
            : queue != other.queue ? queue.CompareTo(other.queue)
            : z != other.z ? other.z.CompareTo(z)
            : age.CompareTo(other.age);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Board;

/// <summary>
/// Cells by position, walked in the order they were added: the board's order decides moves, spawns and seeds. Lookups go to a plain
/// dictionary kept beside the ordered one, since the board looks up cells thousands of times as it searches for a move, and the
/// ordered dictionary's lookups allocate until the runtime has optimised them.
/// </summary>
public sealed class CellMap : IReadOnlyDictionary<Int2, Slot>
{
    readonly OrderedDictionary<Int2, Slot> ordered = [];
    readonly Dictionary<Int2, Slot> byPosition = [];

    public CellMap() { }

    /// <summary>The cells in the order given; a second cell at a position it already holds is an error.</summary>
    public CellMap(IEnumerable<Slot> slots)
    {
        foreach (var slot in slots)
            Add(slot.position, slot);
    }

    public int Count => ordered.Count;

    public OrderedDictionary<Int2, Slot>.KeyCollection Keys => ordered.Keys;

    public OrderedDictionary<Int2, Slot>.ValueCollection Values => ordered.Values;

    IEnumerable<Int2> IReadOnlyDictionary<Int2, Slot>.Keys => ordered.Keys;

    IEnumerable<Slot> IReadOnlyDictionary<Int2, Slot>.Values => ordered.Values;

    /// <summary>Setting a position that the map holds keeps its place in the order; a new one goes last.</summary>
    public Slot this[Int2 position]
    {
        get => byPosition[position];
        set
        {
            ordered[position] = value;
            byPosition[position] = value;
        }
    }

    public void Add(Int2 position, Slot slot)
    {
        ordered.Add(position, slot);
        byPosition.Add(position, slot);
    }

    public bool Remove(Int2 position)
    {
        byPosition.Remove(position);
        return ordered.Remove(position);
    }

    public void Clear()
    {
        ordered.Clear();
        byPosition.Clear();
    }

    public bool ContainsKey(Int2 position) => byPosition.ContainsKey(position);

    public bool TryGetValue(Int2 position, [MaybeNullWhen(false)] out Slot slot) => byPosition.TryGetValue(position, out slot);

    public Slot? GetValueOrDefault(Int2 position) => byPosition.TryGetValue(position, out var slot) ? slot : null;

    public OrderedDictionary<Int2, Slot>.Enumerator GetEnumerator() => ordered.GetEnumerator();

    IEnumerator<KeyValuePair<Int2, Slot>> IEnumerable<KeyValuePair<Int2, Slot>>.GetEnumerator() => ordered.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ordered.GetEnumerator();
}

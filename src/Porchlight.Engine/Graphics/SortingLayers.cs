/*
 * Translates between the layer names and the numeric ids that a Sortable stores, both taken from
 * the order of one array.
 */
namespace Porchlight.Engine;

/// <summary>The sorting layers, from the back to the front. A layer's id is its distance from <see cref="Default"/>.</summary>
public static class SortingLayers
{
    public const string Background = nameof(Background);
    public const string Default = nameof(Default);
    public const string SlotBack = nameof(SlotBack);
    public const string Chips = nameof(Chips);
    public const string SlotFront = nameof(SlotFront);
    public const string Foreground = nameof(Foreground);
    public const string UI = nameof(UI);

    static readonly string[] names = [Background, Default, SlotBack, Chips, SlotFront, Foreground, UI];
    /// <summary>
    /// Must stay below names, because static fields are initialised from top to bottom and this one
    /// searches that array.
    /// </summary>
    static readonly int defaultIndex = Array.IndexOf(names, Default);

    /// <summary>
    /// Background gives 0 - 1 = -1, Default 0 and UI 6 - 1 = 5.
    /// </summary>
    public static int IdOf(string name) => Array.IndexOf(names, name) is >= 0 and var index
        ? index - defaultIndex
        : throw new ArgumentException($"There is no sorting layer \"{name}\".", nameof(name));

    public static string NameOf(int id) => names[id + defaultIndex];
}

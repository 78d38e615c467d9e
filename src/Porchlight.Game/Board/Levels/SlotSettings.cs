/*
 * Holds the contents of one cell in a single ordered list, with chip and block as views that
 * search it by kind. Their setters go through Replace, which keeps at most one record of the kind
 * and puts it last. The order matters because Sublevel reads the first record.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>The stored form of one cell.</summary>
public sealed class SlotSettings(Int2 position)
{
    public Int2 position = position;
    public List<SlotContent> content = [];

    public SlotContent? chip
    {
        get => content.Find(static record => record.type == SlotContent.Type.Chip);
        set => Replace(SlotContent.Type.Chip, value);
    }

    public SlotContent? block
    {
        get => content.Find(static record => record.type == SlotContent.Type.Block);
        set => Replace(SlotContent.Type.Block, value);
    }

    /// <summary>
    /// A block hides the chip in the same cell.
    /// </summary>
    public SlotContent? current => block ?? chip;

    /// <summary>A cell belongs to the sublevel of its first content, so a bare cell belongs to none.</summary>
    public int? Sublevel => content.Count > 0 ? content[0].sublevelIndex : null;

    public static SlotSettings Deserialize(XElement element)
    {
        var slot = new SlotSettings(element.ReadCell("position")) { content = [.. element.Elements("c").Select(SlotContent.Deserialize)] };
        var sublevel = element.ReadInt("sublevelIndex", 0);
        // The file keeps one index per cell, so every content receives it; an absent index counts
        // as 0.
        slot.content.ForEach(record => record.sublevelIndex = sublevel);
        return slot;
    }

    /// <summary>
    /// A bare cell passes null for its sublevel, which XElement skips, so no attribute is written.
    /// </summary>
    public XElement Serialize(string elementName) => new(elementName,
        new XAttribute("position", position.ToString()),
        Sublevel is { } sublevel ? new XAttribute("sublevelIndex", sublevel) : null,
        content.Select(record => record.Serialize("c")));

    public bool HasContent(string name) => GetSlotContent(name) is not null;

    public SlotContent? GetSlotContent(string name) => content.Find(record => record.name == name);

    /// <summary>A deep copy in which the modifiers come first, then the chip, then the block.</summary>
    public SlotSettings Clone() =>
        new(position) { content = content.ConvertAll(record => record.Clone()), chip = chip?.Clone(), block = block?.Clone() };

    /// <summary>
    /// Setting the chip of [chip, modifier] gives [modifier, new chip]. Null only removes.
    /// </summary>
    void Replace(SlotContent.Type type, SlotContent? replacement)
    {
        content.RemoveAll(record => record.type == type);
        if (replacement is null)
            return;

        // The caller's own record is retyped and stored, not a copy, so that the getter for this
        // kind finds it.
        replacement.type = type;
        content.Add(replacement);
    }
}

namespace Porchlight.Board;

/// <summary>
/// Gives a colour to everything that a level leaves open. The two halves of a chequerboard are coloured in turn, each avoiding the
/// other, which makes ready matches rare but not impossible.
/// </summary>
sealed class StartingColors(LevelDesign design, IReadOnlyDictionary<ItemColor, ItemColor> mask)
{
    const string Parameter = "color";

    readonly ItemColor[] colors = [.. mask.Keys];
    readonly OrderedDictionary<Int2, SlotSettings> records = design.IndexSlots();

    public void Generate()
    {
        var open = records.Keys.Where(cell => ColorAt(cell) is { ItemColor: ItemColor.Unknown }).ToList();
        var candidates = open.ToDictionary(cell => cell, cell => Choose(colors, cell, GenerationType.AllUnkonwn));
        var (even, odd) = (open.FindAll(IsEven), open.FindAll(cell => !IsEven(cell)));

        odd.ForEach(cell => Paint(cell, candidates[cell]));
        even.ForEach(cell => Paint(cell, candidates[cell]));
        odd.ForEach(cell => Paint(cell, Choose(colors, cell, GenerationType.EvenFinal)));

        PaintTheRest();
        foreach (var record in design.slots)
        {
            ApplyMask(record.chip);
            ApplyMask(record.block);
        }
    }

    static bool IsEven(Int2 cell) => int.IsEvenInteger(cell.x + cell.y);

    // A cell matches by what lies on top: its block, else its chip. A block with no colour of its own, such as a lock, matches by the
    // chip that it holds, so that one speaks for it; reading the block would give it a colour that nothing shows.
    LevelParameter? ColorAt(Int2 cell) => records.GetValueOrDefault(cell) is { } record
        ? (record.block is { } block && block.HasParameter(Parameter) ? block : record.chip ?? record.block)?[Parameter]
        : null;

    ItemColor[] Choose(ItemColor[] from, Int2 cell, GenerationType type)
    {
        Dictionary<Side, ItemColor> nears = [];
        foreach (var side in Utils.allSides)
        {
            if (ColorAt(cell + side)?.ItemColor is { } color && color.IsMatchableColor())
                nears.Add(side, color);
        }

        return MatchThreeSwapRule.ColorGeneration(from, nears, type) ?? [];
    }

    void Paint(Int2 cell, ItemColor[] candidates) => ColorAt(cell)?.ItemColor = candidates.Length == 0
        ? colors.GetRandom()
        : Choose(candidates, cell, IsEven(cell) ? GenerationType.EvenSlots : GenerationType.OddSlots)[0];

    void PaintTheRest()
    {
        foreach (var content in design.slots.SelectMany(record => record.content))
        {
            if (content.HasParameter(Parameter) && content[Parameter].ItemColor.IsUnknown())
                content[Parameter].ItemColor = colors.GetRandom();
        }
    }

    void ApplyMask(SlotContent? content)
    {
        if (content?[Parameter] is { } color && color.ItemColor.IsPhysicalColor())
            color.ItemColor = mask.GetValueOrDefault(color.ItemColor, ItemColor.Red);
    }
}

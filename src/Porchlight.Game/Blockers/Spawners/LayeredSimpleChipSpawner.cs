/*
 * Throws the template of the plain chip and repaints each copy after it is placed, while
 * LayeredSpawner decides when and where.
 */
namespace Porchlight.Blockers;

/// <summary>The sweet jar, which spills plain chips of one colour.</summary>
public sealed class LayeredSimpleChipSpawner : LayeredSpawner
{
    public string color = nameof(ItemColor.Red);

    protected override string ThrownAttribute => nameof(color);

    protected override string Thrown { get => color; set => color = value; }

    protected override ISlotContent? GetChip() => Content.GetTemplate<SimpleChip>(ChipNames.Plain);

    /// <summary>
    /// The colour stays text until now, so it must name a member of ItemColor.
    /// </summary>
    protected override ISlotContent? SpawnChip(Slot target)
    {
        var chip = base.SpawnChip(target);
        Repaint(chip, color.ToEnum<ItemColor>());
        return chip;
    }
}

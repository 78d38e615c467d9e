/*
 * Hits lines of cells outwards from the cell of the second chip. Prepare has to come first, since
 * it notes that cell, the colour and the two chips that the blast ignores. Destroying then works
 * out the slots in reach and walks the sweep step by step, hitting only cells among those slots.
 */
namespace Porchlight.Rules;

/// <summary>The mix of a line bomb with another or with a bomb: bands that sweep outwards, each line up to its first obstacle.</summary>
public sealed class CrossExplosionMix : IChipMix
{
    const float StepSeconds = 0.015f;

    /// <summary>The most cells of a line, the middle included.</summary>
    const int LineLength = 10;

    public List<Side> Sides = [];

    /// <summary>How many lines run beside each line, on each side of it.</summary>
    public int offset;

    public AudioClip? onMixClip;
    public Jolt jolt = Jolt.Medium;

    IChip[] chipsToIgnore = [];
    Int2 position;
    ItemColor color = ItemColor.Unknown;

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        position = secondChip.slot.position;
        chipsToIgnore = [firstChip, secondChip];
        // The first of the two chips with a physical colour tints the effect; if neither has one,
        // the effect is not repainted.
        color = chipsToIgnore.OfType<IColored>()
            .Select(chip => chip.color)
            .FirstOrDefault(ItemColorUtils.IsPhysicalColor, ItemColor.Unknown);
        firstChip.CountUse();
        secondChip.CountUse();
    }

    protected override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (color.IsPhysicalColor())
            effect.Repaint(color);
        (effect as LineExplosionEffect)?.SetSides(Sides);
    }

    protected override IEnumerator Destroying()
    {
        Blasts.PlaySound(onMixClip);
        jolt.Play();
        // Fixed before the first hit, so an obstacle destroyed during the sweep still shields the
        // cells behind it.
        var inReach = GetSlotsToHit();
        var context = new HitContext(inReach, HitReason.BombExplosion);
        var sweep = new Sweep(position, Sides, offset);
        foreach (var fronts in sweep.Steps(firstDistance: 0))
        {
            fronts.ForEach(Advance);
            yield return Wait.Seconds(StepSeconds);
        }

        void Advance(Sweep.Front front)
        {
            if (Slot.HasActiveSlot(front.Middle) is { } middle)
                IChip.Explode(middle.Owner.Position, radius: 4, force: 20);
            foreach (var cell in sweep.Across(front, clockwiseFirst: false).Where(cell => inReach.Exists(slot => slot.position == cell)))
                sweep.Hit(cell, context, chipsToIgnore);
        }
    }

    static IEnumerable<Slot> Line(Int2 start, Side side)
    {
        for (var distance = 0; distance < LineLength; distance++)
        {
            // A gap in the board is skipped, while an obstacle is itself included and then ends
            // the line.
            if (Slot.HasActiveSlot(start + (side.ToInt2() * distance)) is not { } slot)
                continue;

            yield return slot;
            if (slot.StopsBlasts())
                yield break;
        }
    }

    List<Slot> GetSlotsToHit()
    {
        // With an offset of 1 and a side pointing right, lines start in the middle cell and in
        // those above and below it. Opposite sides share these starting cells, so Distinct keeps
        // each slot once.
        var reached =
            from side in Sides
            from line in new IntRange(-offset, offset)
            from slot in Line(position + (side.RotateSide(2).ToInt2() * line), side)
            select slot;
        return [.. reached.Distinct()];
    }
}

namespace Porchlight.Rules;

/// <summary>The coloured line bomb, whose lines run cell by cell to the edges of the board, whatever is in their way.</summary>
public sealed class CrossBomb : ColoredBomb
{
    const float StepSeconds = 0.06f;

    public List<Side> Sides = [];

    /// <summary>How many lines run beside each line, on each side of it.</summary>
    public int offset;

    /// <summary>Holds the blast back until the destroy clip clears it.</summary>
    public bool animating;

    public override string StatName => Owner.Name;

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        var sweep = new Sweep(slot.position, Sides, offset);
        this.PlayDestruction();

        // Another clip may cut the destroy clip short.
        while (animating && animator?.IsPlaying(ContentClip.Destroying) is true)
            yield return null;

        Jolt.Medium.Play();
        var context = new HitContext(SlotsInReach(sweep), HitReason.BombExplosion);
        foreach (var fronts in sweep.Steps(firstDistance: 1))
        {
            fronts.ForEach(front => Advance(sweep, front, context));
            yield return Wait.Seconds(StepSeconds);
        }

        OverrideDestroyingEffect();
        yield return this.ClosingWait();
        Blasts.ResumeGravity();
    }

    static void Advance(Sweep sweep, Sweep.Front front, HitContext context)
    {
        if (Slot.HasActiveSlot(front.Middle) is { } middle)
            Explode(middle.Owner.Position, radius: 3, force: 13);
        foreach (var cell in sweep.Across(front, clockwiseFirst: true))
            sweep.Hit(cell, context);
    }

    IEnumerable<Slot> SlotsInReach(Sweep sweep) => sweep.Steps(firstDistance: 1)
        .SelectMany(fronts => fronts)
        .SelectMany(front => sweep.Across(front, clockwiseFirst: true))
        .Select(Slot.HasSlot)
        .OfType<Slot>()
        .Prepend(slot)
        .Distinct();

    /// <summary>Once the lines have run, the bomb's own effect plays again where it stood, in its colour and along its lines.</summary>
    void OverrideDestroyingEffect()
    {
        if (!effect.Exists())
            return;

        effect.Owner.Position = Owner.Position;
        effect.Repaint(color);
        (effect as LineExplosionEffect)?.SetSides(Sides);
        effect.Restart();
        effect.Play();
    }
}

/*
 * Works out the cells of each line first, then hits them, and last passes the same lists to the
 * blast effect, so the bolts are drawn along the lines that were aimed at.
 */
namespace Porchlight.Rules;

/// <summary>The line bomb: it clears a line to each of its sides at once, over holes and up to the first obstacle.</summary>
public sealed class CrossGrayBomb : ClickableBomb, ILevelRuleExclusive
{
    public List<Side> sides = [];

    readonly Dictionary<Side, List<Int2>> whatToHit = [];

    public override string StatName => Owner.Name;

    public bool IsCompatibleWith(MatchThreeSwapRule rule) => true;

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        this.PlayDestruction();
        (sides.Count > 2 ? Jolt.Medium : Jolt.Light).Play();
        // The lists are filled before the first hit, because a hit may remove the obstacle that
        // has to end a line.
        foreach (var side in sides)
            whatToHit[side] = [.. Line(slot.position, side)];

        HitNearestFirst();
        OverrideDestroyingEffect();
        yield return this.ClosingWait();
    }

    static IEnumerable<Int2> Line(Int2 origin, Side side)
    {
        for (var cell = origin + side; Session.activeArea.IsItInclude(cell); cell += side)
        {
            if (Slot.HasActiveSlot(cell) is not { } target)
                continue;

            // Returned before the obstacle check, so the obstacle that ends the line is hit too.
            yield return cell;
            if (target.StopsBlasts())
                yield break;
        }
    }

    void HitNearestFirst()
    {
        var context = new HitContext(HitReason.BombExplosion);
        // Sorts by place in each list, so the sides advance together: right 1, left 1, right 2,
        // left 2. Slots are looked up again because an earlier hit may have changed the board.
        foreach (var (_, cell) in sides.SelectMany(side => whatToHit[side].Index()).OrderBy(step => step.Index))
            Slot.HasActiveSlot(cell)?.HitAndScore(context);
    }

    void OverrideDestroyingEffect() => (effect as LineExplosionEffect)?.CreateDestroyingEffect(whatToHit);
}

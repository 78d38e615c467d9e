/*
 * Collects the active slots around the bomb, nearest first, and leaves the hitting to
 * Blasts.HitAll.
 */
namespace Porchlight.Rules;

/// <summary>The coloured bomb, which hits every cell within two steps, whatever lies between.</summary>
public sealed class SimpleBomb : ColoredBomb
{
    const int Reach = 2;

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        Explode(Owner.Position, radius: 3, force: 100);
        Jolt.Medium.Play();
        this.PlayDestruction();
        Blasts.HitAll(NearestFirst(slot.position));
        yield return this.ClosingWait();
    }

    /// <summary>
    /// Distance 0, the bomb's own cell, is left out. The list is complete before the first hit, so
    /// chain reactions cannot disturb the query.
    /// </summary>
    static List<Slot> NearestFirst(Int2 center) =>
    [
        .. from target in Slot.AllActive.Values
           let distance = target.position.EightSideDistanceTo(center)
           where distance is > 0 and <= Reach
           orderby distance
           select target,
    ];
}

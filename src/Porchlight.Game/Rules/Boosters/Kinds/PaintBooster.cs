/*
 * Picks a chain of cells and one colour up front, then repaints the cells one by one, either
 * directly or when a strike effect reports its arrival. The list of targets doubles as the record
 * of unpainted cells: Paint takes each cell out, and RunLogic ends once the list is empty.
 */
namespace Porchlight.Rules;

/// <summary>Paints a chain of cells in one colour of the level.</summary>
public sealed class PaintBooster : ISingleUseBooster
{
    const float SecondsPerCell = 0.1f;

    public int chipsCount = 12;

    /// <summary>Carries the paint to each cell; without it the cells change at once.</summary>
    public StrikeEffect? rocektEffect;

    public override IEnumerator RunLogic()
    {
        var targets = ChooseChain();
        var color = SessionInfo.current.colorMask.Values.GetRandom();
        yield return Wait.Seconds(SecondsPerCell);

        // The loop walks a copy, since Paint removes cells from targets while the loop runs.
        foreach (var target in targets.ToArray())
        {
            if (rocektEffect is null)
                Paint(target);
            else
                Strike(rocektEffect, ObjectTag.GetFirst(Match3Scene.BottomTag)!.Position, target, color, () => Paint(target));
            yield return Wait.Seconds(SecondsPerCell);
        }

        yield return Wait.Until(() => targets.Count == 0);

        void Paint(Slot target)
        {
            target.Repaint(color);
            source?.Play();
            targets.Remove(target);
        }
    }

    List<Slot> ChooseChain()
    {
        var left = Slot.AllActive.Values.Where(slot => slot.color.IsPhysicalColor()).ToList();
        List<Slot> chain = [];
        var next = left.GetRandom();
        while (next is not null && chain.Count < chipsCount)
        {
            chain.Add(next);
            left.Remove(next);
            // Prefers a random neighbour not yet taken, else jumps to a remaining cell, so the
            // chain may have gaps. It is null once left is empty, which ends a chain shorter than
            // chipsCount.
            next = next.nearSlot.Values.OfType<Slot>().Where(left.Contains).GetRandom() ?? left.GetRandom();
        }

        return chain;
    }
}

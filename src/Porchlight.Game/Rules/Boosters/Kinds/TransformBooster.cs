namespace Porchlight.Rules;

/// <summary>Base of the boosters that put special chips on random plain chips, else in gaps, else in the place of blocks.</summary>
public abstract class TransformBooster : IMultipleUseBooster
{
    const float SecondsPerCell = 0.1f;

    public override IEnumerator RunLogic()
    {
        var candidates = Cells(cell => cell.HasContent<SimpleChip>());
        for (var left = GetCount(); left > 0; left--)
        {
            if (candidates is [])
                candidates = Cells(cell => cell.IsEmpty()) is [_, ..] gaps ? gaps : Cells(GetAllowedBlock);
            if (candidates.GetRandom() is not { } target)
                break;

            candidates.Remove(target);
            Transform(target);
            yield return Wait.Seconds(SecondsPerCell);
        }

        yield return Wait.While(IsBusy);
        Rule.Matching.matchDate++;
        ReleaseInput();
    }

    protected static void Replace(Slot target, IChip bomb, ItemColor color)
    {
        target.GetCurrentContent()?.DestroyHard();
        FieldAssistant.main.Add(bomb, target, color);
        SessionInfo.current.AddPossibleLiveOps($"Create{bomb.StatName}");
    }

    protected abstract void Transform(Slot target);

    protected virtual bool IsBusy() => false;

    // Only the cells that the player may touch, so that a lesson's limits hold.
    static List<Slot> Cells(Func<Slot, bool> condition) => Slot.GetInteractiveSlots().FindAll(cell => condition(cell));
}

namespace Porchlight.Level;

/// <summary>What is done with the moves left after a win.</summary>
public abstract class CompleteBonus : ILiveContent
{
    /// <summary>True for a bonus that spends no moves, and so would never be complete however often it ran.</summary>
    public virtual bool RunsOnce => false;

    public abstract bool IsComplete();

    public abstract IEnumerator Logic();

    /// <summary>One of the cells for each move that is left, up to a limit, chosen and ordered by chance.</summary>
    protected static List<Slot> PickCells(IEnumerable<Slot> candidates, int most) =>
        [.. candidates.OrderBy(static _ => URandom.main.Value()).Take(Math.Min(SessionInfo.current.moves, most))];
}

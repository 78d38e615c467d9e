namespace Porchlight.Level;

/// <summary>What is done with the moves left after a win.</summary>
public abstract class CompleteBonus : ILiveContent
{
    /// <summary>True for a bonus that spends no moves, and so would never be complete however often it ran.</summary>
    public virtual bool RunsOnce => false;

    public abstract bool IsComplete();

    public abstract IEnumerator Logic();
}

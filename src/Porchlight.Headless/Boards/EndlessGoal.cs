namespace Porchlight.Headless;

/// <summary>Keeps a board in play that has no goal of its own, and would therefore be won at once.</summary>
public sealed class EndlessGoal : CollectionGoal, IDeepLevelGoal
{
    /// <summary>Set it to win the board.</summary>
    public bool IsMet { get; set; }

    /// <summary>How far a deep level's window moves when it is next asked to.</summary>
    public int RowsToScroll { get; set; }

    public override bool IsComplete() => IsMet;

    int IDeepLevelGoal.ChangeDeepIndex()
    {
        var rows = RowsToScroll;
        RowsToScroll = 0;
        return rows;
    }
}

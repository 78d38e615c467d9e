using Porchlight.Level;

namespace Porchlight.Headless;

/// <summary>Keeps a board in play that has no goal of its own, and would therefore be won at once.</summary>
public sealed class EndlessGoal : CollectionGoal
{
    /// <summary>Set it to win the board.</summary>
    public bool IsMet { get; set; }

    public override bool IsComplete() => IsMet;
}

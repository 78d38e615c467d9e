namespace Porchlight.Blockers;

/// <summary>A chip that moves a walker on, and that generators drop while the walker needs it.</summary>
public sealed class WalkingObjectMovementChipCond : WalkingObjectMovementChip, IGeneratedWithCondition
{
    const int MostOnBoard = 3;

    public bool GenerationCondition() =>
        SessionInfo.current.GetGoals().Exists(static goal => goal is CollectionGoal { target: WalkingObjectTarget })
        && Count<WalkingObjectMovementChip>() < MostOnBoard;
}

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that moves the walker, dropped on a condition.</summary>
public abstract class WalkingObjectMovementChipCond : IChip;

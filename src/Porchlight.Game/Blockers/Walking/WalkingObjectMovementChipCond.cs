namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that moves a walker on, and that generators drop while the walker needs it.</summary>
public abstract class WalkingObjectMovementChipCond : IChip;

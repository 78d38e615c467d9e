namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that moves a walker on, and that generators drop by chance.</summary>
public abstract class WalkingObjectMovementChipProb : IChip;

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that moves the walker, dropped by chance.</summary>
public abstract class WalkingObjectMovementChipProb : IChip;

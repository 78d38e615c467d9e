namespace Porchlight.Blockers;

/// <summary>A chip that moves a walker on, and that generators drop by chance.</summary>
public sealed class WalkingObjectMovementChipProb : WalkingObjectMovementChip, IGeneratedWithProbability;

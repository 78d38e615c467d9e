namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>The end of a walker's path.</summary>
public abstract class WalkingObjectTarget : IBlock;

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A figure that walks along a path.</summary>
public abstract class WalkingObject : IBlock;

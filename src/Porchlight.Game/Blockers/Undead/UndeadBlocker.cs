namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A block that nothing destroys.</summary>
public abstract class UndeadBlocker : IBlock;

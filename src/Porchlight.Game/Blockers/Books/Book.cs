namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A block that gives a goal item for every hit and never goes.</summary>
public abstract class Book : IBlock;

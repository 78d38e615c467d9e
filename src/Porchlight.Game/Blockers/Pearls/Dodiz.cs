namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A pearl, which matches every colour.</summary>
public abstract class Dodiz : IChip;

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A falling treat of three layers.</summary>
public abstract class DogTreat1x1 : IChip;

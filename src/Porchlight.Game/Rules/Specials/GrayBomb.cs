namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The bomb that an L or a T makes.</summary>
public abstract class GrayBomb : IChip;

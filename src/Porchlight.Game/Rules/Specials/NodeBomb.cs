namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The special chip that clears one colour.</summary>
public abstract class NodeBomb : IChip;

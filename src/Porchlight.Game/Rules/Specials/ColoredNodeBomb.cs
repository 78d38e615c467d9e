namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The colour bomb that a line of five makes.</summary>
public abstract class ColoredNodeBomb : NodeBomb;

namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Adds an end-of-move reaction to the running session.</summary>
public interface IReactionProvider;

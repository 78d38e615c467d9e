namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Shows the player a move after a while.</summary>
public sealed class MatchThreeHints
{
    public void ClearHint() { }
}

namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Clears the matches on the board.</summary>
public sealed class MatchThreeMatching
{
    public int matchDate;
    public bool lastMatchedByPlayer;
}

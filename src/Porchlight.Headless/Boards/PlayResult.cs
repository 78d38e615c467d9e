namespace Porchlight.Headless;

public enum PlayOutcome { Won, Lost, Stuck }

/// <summary>
/// How an automatic try ended: the moves left when the goals were met, the meter's final score, and the game time taken.
/// Its course names every swap in order, with the score each one had reached when the next was made.
/// </summary>
public sealed record PlayResult(PlayOutcome Outcome, int MovesLeft, int Score, double Seconds)
{
    public string Course { get; init; } = "";
}

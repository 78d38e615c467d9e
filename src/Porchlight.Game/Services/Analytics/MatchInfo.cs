namespace Porchlight.Services;

/// <summary>What one move brought about, with the wait for the next one. An automatch is a match that the board made by itself.</summary>
sealed class MatchInfo
{
    public int allBombsCreated;
    public int bombsCreatedByAutomatches;
    public int lightningBombsMixed;
    public int otherMixed;
    public int cascadeLength;
    public int bombsUsed;
    public int goalAutomatches;
    public int blocksDestroyed;
    public int layersDestroyed;
    public bool isMoveDelayed;
    public bool hasMovedIngredient;
    public bool isGoalMatch;

    public bool IsBombAutomatch => bombsCreatedByAutomatches > 0;
    public bool IsGoalAutomatch => goalAutomatches > 0 || IsBombAutomatch;

    public bool IsEmpty =>
        allBombsCreated + lightningBombsMixed + otherMixed + blocksDestroyed + layersDestroyed == 0
        && !isGoalMatch && !hasMovedIngredient && !IsGoalAutomatch;
}

/// <summary>The totals of a level. The two that speak of automatches count moves, not chips.</summary>
public sealed record MatchSummary(
    int allBombsCreated, int bombsCreatedByAutomatches, int goalsHitByAutomatch, int emptyMatches, int cascadeLength, int bombsUsed,
    int delayedMoves, int lightningMixed, int otherMixed);

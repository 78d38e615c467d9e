namespace Porchlight.Rules;

/// <summary>What the board is doing.</summary>
public enum PlayingMode
{
    NA,
    Wait,
    Matching,
    Gravity,
    Reaction,
    TargetChecking,
    Shuffle,
    ResourceChecking,
    Bonus,
    YouWin,
    YouLose,
    Booster,
}

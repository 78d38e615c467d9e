namespace Porchlight.States;

/// <summary>How a level was won, and what it paid.</summary>
public sealed class MinigameWinParameter : StartParameter
{
    public required MinigameModel.LevelReward levelReward;
    public Action<bool>? onExit;
    public MinigameType minigameType;
    public bool isTournamentLevel;

    /// <summary>The score meter ended full.</summary>
    public bool isClapperAwarded;

    public float clapperFillValue;

    /// <summary>Played outside the player's progress, as a level file is: the win pays nothing and is not kept.</summary>
    public bool unpaid;
    public MultiplierType multiplierType;
}

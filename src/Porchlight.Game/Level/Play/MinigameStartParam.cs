namespace Porchlight.States;

/// <summary>Which level to play, with what help, and whom to tell how it went.</summary>
public sealed class MinigameStartParam(bool ai, List<IBooster> boostersActive, List<IBooster> passiveBoosters, LevelDesign? design,
    Action<MinigameReturnData>? onSuccess, Action? onReturn, MinigameType minigameType, bool isLoop, MultiplierType multiplierType,
    bool betterAi) : StartParameter
{
    /// <summary>The test bot plays the level over and over.</summary>
    public bool ai = ai;

    /// <summary>A bot plays the level once, as a player would.</summary>
    public bool betterAi = betterAi;

    public List<IBooster> boostersActive = boostersActive;
    public List<IBooster> passiveBoosters = passiveBoosters;
    public LevelDesign? design = design;
    public MinigameType minigameType = minigameType;
    public bool isLoop = isLoop;
    public MultiplierType multiplierType = multiplierType;
    public Action<MinigameReturnData>? onSuccess = onSuccess;

    /// <summary>Runs when the level is left, and also after each offer of moves that is declined.</summary>
    public Action? onReturn = onReturn;

    /// <summary>
    /// A level played for its own sake, as a developer's level file is: it takes no life, and its outcome is neither paid nor
    /// reported, so the player's progress here and at the server stays as it was.
    /// </summary>
    public bool outsideProgress { get; init; }
}

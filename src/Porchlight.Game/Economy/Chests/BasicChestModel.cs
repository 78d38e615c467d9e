namespace Porchlight.Economy;

/// <summary>A chest as the settings write it. Each list may be given as a single value instead.</summary>
public class BasicChestModel
{
    public int minigameLevelRequired;

    /// <summary>The steps of the first, the second and each later filling; the last entry repeats.</summary>
    public int[]? _stepsNeeded;
    public int stepsNeeded;
    public bool showContent;
    public ChestModel.ChestContent? content;
    public ChestModel.ChestContent[]? modelContent;
}

/// <summary>The settings of a chest that has to be filled in time. Times are seconds.</summary>
public sealed class BoosterChestModel : BasicChestModel
{
    public int cooldowntime;
    public int timeActive;
}

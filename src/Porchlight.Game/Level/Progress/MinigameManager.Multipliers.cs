namespace Porchlight.Level;

public sealed partial class MinigameManager
{
    public const string MULTIPLIER_COUNT_KEY = "multiplier.count";
    public const string LAST_LEVEL = "last.level.played";

    const int MostMultipliers = 1;

    public int GetMultiplierCount() => Preferences.GetInt(MULTIPLIER_COUNT_KEY);

    public bool HasMultiplier() => GetMultiplierCount() > 0;

    public void AddMultipliers(int count) =>
        Preferences.SetInt(MULTIPLIER_COUNT_KEY, Math.Clamp(GetMultiplierCount() + count, 0, MostMultipliers));

    public void ConsumeMultiplier() => Preferences.SetInt(MULTIPLIER_COUNT_KEY, Math.Max(0, GetMultiplierCount() - 1));

    /// <summary>A level's own multiplier holds for the first try only.</summary>
    public bool LevelHasMultiplier(string levelName) =>
        currentLevel >= Model.hcMultiplierLevelUnlocked
        && Model.GetIsLevelEligibleForMulti(levelName)
        && Preferences.GetString(LAST_LEVEL) != levelName;

    public void SetLastLevelPlayed(string levelName) => Preferences.SetString(LAST_LEVEL, levelName);
}

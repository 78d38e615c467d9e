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

    // The server hears of a multiplier used only with a win, so once one has gone on a level in this run its count may still hold it.
    bool spentAMultiplier;

    public void ConsumeMultiplier()
    {
        spentAMultiplier = true;
        Preferences.SetInt(MULTIPLIER_COUNT_KEY, Math.Max(0, GetMultiplierCount() - 1));
    }

    /// <summary>
    /// Holds at least the multipliers that the server granted and no win has used, as after a backup from before the grant was
    /// put back, or on another copy of the data folder. Once one has gone on a level in this run the server's count is left be:
    /// it hears of that one only with a win, which may be under way or never come for a lost level.
    /// </summary>
    public void FollowServersMultipliers(int held, string why)
    {
        var count = GetMultiplierCount();
        if (spentAMultiplier || held <= count)
            return;

        Log.Info($"The game held {count} multipliers and the server {held}, since {why}; the game holds the server's.");
        AddMultipliers(held - count);
    }

    /// <summary>A level's own multiplier holds for the first try only.</summary>
    public bool LevelHasMultiplier(string levelName) =>
        currentLevel >= Model.hcMultiplierLevelUnlocked
        && Model.GetIsLevelEligibleForMulti(levelName)
        && Preferences.GetString(LAST_LEVEL) != levelName;

    public void SetLastLevelPlayed(string levelName) => Preferences.SetString(LAST_LEVEL, levelName);
}

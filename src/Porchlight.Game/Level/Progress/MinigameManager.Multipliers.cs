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

    /// <summary>Puts the multiplier on the level that starts: it is spent, won or lost, and the server hears of it now.</summary>
    public void ConsumeMultiplier()
    {
        if (!HasMultiplier())
            return;
        Preferences.SetInt(MULTIPLIER_COUNT_KEY, GetMultiplierCount() - 1);
        BadServer.get.OnUseMultiplier();
    }

    /// <summary>
    /// Holds at least the multipliers that the server granted and no level has spent, as after a backup from before the grant was
    /// put back, or on another copy of the data folder.
    /// </summary>
    public void FollowServersMultipliers(int held, string why)
    {
        var count = GetMultiplierCount();
        if (held <= count)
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

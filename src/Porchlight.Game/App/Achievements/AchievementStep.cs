namespace Porchlight.App;

/// <summary>One threshold of an achievement and what reaching it pays. The preferences keep whether it is unlocked and claimed.</summary>
public sealed class AchievementStep(Achievement achievement, int index)
{
    public required double countToUnlock { get; init; }
    public required object? reward { get; init; }
    public required int rewardAmount { get; init; }
    public Action? claimAction { get; set; }
    public Achievement achievement { get; } = achievement;

    public bool isUnlocked { get => Load(nameof(isUnlocked)); internal set => Store(nameof(isUnlocked), value); }
    public bool isClaimed { get => Load(nameof(isClaimed)); internal set => Store(nameof(isClaimed), value); }

    bool Load(string mark) => bool.TryParse(Preferences.GetString(KeyOf(mark), "false"), out var isSet) && isSet;

    void Store(string mark, bool isSet) => Preferences.SetString(KeyOf(mark), isSet ? "true" : "false");

    string KeyOf(string mark) => $"{achievement.modelSettingsKey}.{index}.{mark}";
}

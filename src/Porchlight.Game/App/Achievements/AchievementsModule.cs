/*
 * Answers questions about achievements from the module's settings: which are on, which group they
 * belong to, what each step needs and what a group pays. Each method builds a text key from its
 * arguments and reads it with a fallback, so a missing entry still gives a usable answer. Once the
 * model is downloaded, the achievement manager, if there is one, sets up its achievements from
 * these values.
 */
namespace Porchlight.App;

/// <summary>Which achievements take part. Thresholds belong to an achievement, rewards to its group.</summary>
public sealed class AchievementsModule : ModelModule
{
    static readonly Setting<float> keyToastWaitTime = new("achievement.toast.wait.time", 5);
    static readonly Setting<int> keyEnabled = new("achievements.enabled", 1);

    public bool IsAchievementsEnabled() => Read(keyEnabled) == 1;
    public float GetToastWaitTime() => Read(keyToastWaitTime);
    /// <summary>
    /// An achievement without a setting counts as off, since the fallback is 0 and only 1 means on.
    /// </summary>
    public bool IsAchievementEnabled(string key) => Lenient($"achievement.enabled.{key}", 0) == 1;
    public int GetAchievementGroup(string key) => Lenient($"achievement.group.{key}", 0);
    public int GetAchievementGroupSwap(int group) => Lenient($"achievement.group.swap.{group}", -1);
    public int GetAchievementRewardAmount(int group, int step) => Lenient($"achievement.reward.amount.{group}.{step}", 1);
    public int GetAchievementRewardType(int group, int step) => Lenient($"achievement.reward.type.{group}.{step}", 1);
    public bool HasStep(string key, int index) => ModelSettingsHelper.HasField(settings, StepKey(key, index));

    public float GetAchievementNeededToUnlock(string key, int index, float fallback) =>
        ModelSettingsHelper.GetFloatFromStringSettings(settings, StepKey(key, index), fallback);

    public override void OnModelDownloaded() => Manager.Find<AbstractAchievementManager>()?.SetupAchievements();

    /// <summary>
    /// Shared by HasStep and GetAchievementNeededToUnlock, so that both look at the same entry.
    /// </summary>
    static string StepKey(string key, int index) => $"achievement.needed.to.unlock.{key}.{index}";

    int Lenient(string key, int fallback) => ModelSettingsHelper.GetIntFromStringSettings(settings, key, fallback);
}

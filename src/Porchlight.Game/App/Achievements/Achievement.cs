/*
 * Carries the texts, icon and steps of an achievement, and works out from the claimed marks which
 * step is current. AbstractAchievementManager replaces group and steps at each setup, and
 * ReportProgress passes amounts to it by key, or does nothing if no manager is found.
 */
namespace Porchlight.App;

/// <summary>Something to count towards. Its steps come from the configuration.</summary>
public sealed class Achievement : Asset
{
    public required string modelSettingsKey;
    public Sprite? achivementIcon;
    public int group;
    public string titleTranslationDefaultText = "";
    public string descriptionTranslationDefaultText = "";
    public List<AchievementStep> steps = [];

    public string titleTranslationKey => $"achievement.title.{modelSettingsKey}";
    public string descriptionTranslationKey => $"achievement.description.{modelSettingsKey}";

    public void ReportProgress(double amount) => Manager.Find<AbstractAchievementManager>()?.RegisterEvent(modelSettingsKey, amount);

    public void UnlockAchievementStep(AchievementStep step) => step.isUnlocked = true;

    public void ClaimAchievementStep(AchievementStep step)
    {
        // The action runs first, so if it throws, the step stays unclaimed.
        step.claimAction?.Invoke();
        step.isClaimed = true;
    }

    /// <summary>
    /// Falls back to the last step once all are claimed, so steps must not be empty.
    /// </summary>
    public AchievementStep GetCurrentAchievementStep() => steps.Find(step => !step.isClaimed) ?? steps[^1];

    /// <summary>
    /// Equals the number of steps, one past the last index, when all are claimed.
    /// </summary>
    public int GetCurrentStepIndex() => steps.TakeWhile(step => step.isClaimed).Count();

    public bool IsAllClaimed() => steps is [.., { isClaimed: true }];

    public int GetStepsCount() => steps.Count;
}

/// <summary>Every achievement that the configuration can switch on.</summary>
public sealed class AchievementsList : Asset
{
    public List<Achievement> availableAchievements = [];
}

/*
 * Keeps a running count for each enabled achievement and turns it into unlocked steps.
 * SetupAchievements must run first: it fills configs and achievementsKeeper, and events for an
 * achievement missing there are dropped. RegisterEvent adds to the count and SetEvent replaces it,
 * then ParseAchievements unlocks the steps reached and passes them to the subclass through
 * RaiseAchievement. Counts reach the preferences only through SavePrefs, whereas the unlocked and
 * claimed marks of a step are written at once.
 */
using System.Globalization;

namespace Porchlight.App;

/// <summary>Counts progress towards the achievements and unlocks their steps. A subclass makes the rewards and tells the player.</summary>
public abstract class AbstractAchievementManager : Manager
{
    public required AchievementsList achievementsList;

    readonly Dictionary<Achievement, double> achievementsKeeper = [];
    Achievement? currentConfig;

    public List<Achievement> configs { get; private set; } = [];
    public float achievementToastWaitTime { get; private set; } = 4;
    public double maxPoints { get; private set; }
    public double achievedPoints { get; private set; }

    static AchievementsModule Model => Get<AbstractModelManager>().achievementsSettings;

    public override void Init() => configs = [];

    /// <summary>Runs after every download of the configuration, and keeps the progress made so far.</summary>
    public void SetupAchievements()
    {
        // Setup reads the counts back from the preferences, so progress not yet saved would be
        // lost without this.
        SavePrefs();
        achievementsKeeper.Clear();
        configs = achievementsList.availableAchievements.FindAll(achievement => Model.IsAchievementEnabled(achievement.modelSettingsKey));
        configs.ForEach(Setup);
        GetMaxPoints();
        achievementToastWaitTime = Model.GetToastWaitTime();
    }

    public void RegisterEvent(string key, double amount, Action? action = null)
    {
        if (configs.Find(achievement => achievement.modelSettingsKey == key) is { } found)
            RegisterEvent(found, amount, action);
    }

    /// <summary>
    /// The action becomes the claimAction of the steps that this event unlocks, and is dropped if
    /// it unlocks none.
    /// </summary>
    public void RegisterEvent(Achievement achievement, double amount, Action? action = null)
    {
        if (!Model.IsAchievementsEnabled() || !IsOpen(achievement))
            return;
        achievementsKeeper[achievement] += amount;
        currentConfig = achievement;
        ParseAchievements(achievement, action);
    }

    /// <summary>
    /// Unlike RegisterEvent, this does not ask whether achievements are enabled as a whole, and it
    /// leaves currentConfig alone. A lower amount does not lock steps again.
    /// </summary>
    public void SetEvent(Achievement achievement, double amount)
    {
        if (!IsOpen(achievement))
            return;
        achievementsKeeper[achievement] = amount;
        ParseAchievements(achievement, null);
    }

    /// <summary>Also lowers progress that has passed the last step to exactly that step.</summary>
    public bool IsAchievementCompleted(Achievement achievement)
    {
        if (achievement.steps is not [.., var last] || achievementsKeeper.GetValueOrDefault(achievement) < last.countToUnlock)
            return false;
        // With a last step at 50, a count of 53 becomes 50 here.
        achievementsKeeper[achievement] = last.countToUnlock;
        return true;
    }

    public double GetMaxPoints() => maxPoints = configs.SelectMany(achievement => achievement.steps).Sum(step => step.rewardAmount);

    public double GetAchievedPoints() =>
        achievedPoints = configs.SelectMany(achievement => achievement.steps).Where(step => step.isClaimed).Sum(step => step.rewardAmount);

    /// <summary>
    /// Changes only the stored total; the next GetAchievedPoints replaces it with the sum over the
    /// claimed steps.
    /// </summary>
    public void AddToAchievedPoints(double points) => achievedPoints += points;

    /// <summary>
    /// With four configs, the second of them as currentConfig gives 1 - 1/4 = 0.75.
    /// </summary>
    public Vector2 GetScrollViewPosition() => new(0, currentConfig is null ? 1 : 1 - (float)configs.IndexOf(currentConfig) / configs.Count);

    public void ResetCurrentConfig() => currentConfig = null;

    public void SavePrefs()
    {
        foreach (var (achievement, progress) in achievementsKeeper)
            Preferences.SetString(ProgressKey(achievement), progress.ToString(CultureInfo.InvariantCulture));
    }

    protected abstract void RaiseAchievement(List<AchievementStep> unlocked);

    protected abstract object? GetReward(int rewardType);

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            SavePrefs();
    }

    protected override void OnQuit() => SavePrefs();

    static string ProgressKey(Achievement achievement) => $"{achievement.modelSettingsKey}.progress";

    bool IsOpen(Achievement achievement) => achievementsKeeper.ContainsKey(achievement) && !IsAchievementCompleted(achievement);

    void Setup(Achievement achievement)
    {
        var key = achievement.modelSettingsKey;
        var group = Model.GetAchievementGroup(key);
        // A swap of zero or more replaces the group, and a negative one leaves it. The group picks
        // the rewards, while the key still picks the counts to unlock.
        achievement.group = Model.GetAchievementGroupSwap(group) is >= 0 and var swapped ? swapped : group;
        achievement.steps = [];
        // The first missing index ends the list, so steps after a gap are not read.
        for (var index = 0; Model.HasStep(key, index); index++)
        {
            achievement.steps.Add(new(achievement, index)
            {
                rewardAmount = Model.GetAchievementRewardAmount(achievement.group, index),
                reward = GetReward(Model.GetAchievementRewardType(achievement.group, index)),
                countToUnlock = Model.GetAchievementNeededToUnlock(key, index, index),
            });
        }

        achievementsKeeper[achievement] = Preferences.GetString(ProgressKey(achievement)).ToDouble();
    }

    void ParseAchievements(Achievement achievement, Action? action)
    {
        // One event can pass several steps: with steps at 10, 50 and 100, going from 5 to 65
        // unlocks the first two and raises them together.
        var reached = achievement.steps.FindAll(step => !step.isUnlocked && step.countToUnlock <= achievementsKeeper[achievement]);
        foreach (var step in reached)
        {
            achievement.UnlockAchievementStep(step);
            step.claimAction = action;
        }

        if (reached.Count > 0)
            RaiseAchievement(reached);
    }
}

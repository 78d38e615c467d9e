namespace Porchlight.Rules;

/// <summary>The player's boosters outside the board: which there are, when they unlock and how many are owned.</summary>
public sealed partial class BoosterManager : Manager
{
    /// <summary>The boosters that are used during a level, in the order of their buttons.</summary>
    public List<IBooster> listOfBoosters = [];

    /// <summary>The level that unlocks, and teaches, each of <see cref="listOfBoosters"/>.</summary>
    public List<int> enabledLevel = [];

    /// <summary>The boosters that are chosen before a level.</summary>
    public List<IBooster> listOfPassiveBoosters = [];
    public List<int> passiveBoostersEnabledLevel = [];

    readonly Dictionary<string, IBooster> boosterByName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, ServerValue> serverBoosters = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, int> boosterLevelEnabled = [];

    static MinigameManager Progress => Get<MinigameManager>();

    public static string GetTutorialBoosterName(List<ActionInfo> steps) =>
        steps.OfType<ActionHighlightBooster>().FirstOrDefault()?.boosterName ?? "";

    /// <summary>
    /// True for the booster that the level being played teaches, while its lesson runs: the uses that the lesson asks for cost
    /// nothing, and the rest of the level pays as any other does.
    /// </summary>
    public static bool IsFreeInLesson(string name) =>
        Dialogue.isDialogActive && SessionInfo.current is { } session
        && GetTutorialBoosterName(Dialogue.GetActionList(session.design.name)) == name;

    public override void Init()
    {
        foreach (var (booster, level) in listOfBoosters.Zip(enabledLevel).Concat(listOfPassiveBoosters.Zip(passiveBoostersEnabledLevel)))
        {
            var key = booster.Name.ToLowerInvariant();
            (boosterByName[booster.Name], boosterLevelEnabled[booster.Name]) = (booster, level);
            serverBoosters[booster.Name] = new(response => response.data?.GetDataByString(key) ?? 0, $"{key}.server.fake",
                Get<ModelManager>().minigame.GetDefaultBoosterNumber(booster.Name));
        }
    }

    public int GetBoosterCount(string name, bool checkIfAvailable = false) =>
        serverBoosters.TryGetValue(name, out var count) && (!checkIfAvailable || IsBoosterUnlocked(boosterByName[name])) ? count.Value : 0;

    public bool CanUseBooster(string name) => GetBoosterCount(name) > 0;

    public void UseBooster(string name)
    {
        Project.onPlayerMove?.Invoke();
        // What the player does not hold cannot be taken, and a use reported for it the server rightly refuses.
        if (IsFreeInLesson(name) || !serverBoosters.TryGetValue(name, out var count) || count.Value < 1)
            return;

        count.MakeLocalChange(-1, Report.ByNextRequest);
        usedBoosters[name] = usedBoosters.GetValueOrDefault(name) + 1;
        BadServer.get.OnBoosterUse(name);
        Save(sendSave: true);
    }

    /// <summary>Shows a grant at once. <paramref name="report"/> says which request tells the server of it.</summary>
    public void AddBooster(string name, int count, Report report)
    {
        if (!serverBoosters.TryGetValue(name, out var owned))
            return;
        owned.MakeLocalChange(count, report);
        Save(sendSave: true);
    }

    public void AddEachBooster(int count, Report report) => boosterByName.Keys.ToList().ForEach(name => AddBooster(name, count, report));

    public void AddEachPassiveBooster(int count, Report report) =>
        GetPassiveBoosterNames().ForEach(name => AddBooster(name, count, report));

    /// <summary>A developer's count, which the server never hears of: its next reply undoes it.</summary>
    public void SetBooster(string name, int count) => AddBooster(name, count - GetBoosterCount(name), Report.Never);

    public void TryToRunBooster(string name)
    {
        if (CanUseBooster(name))
            RoutineProvider.instance.StartRoutine(BoosterAssistant.main.Run(boosterByName[name]));
    }

    public void CancelBooster() => BoosterAssistant.main.Cancel();

    public bool IsBoosterActive(string name) => BoosterAssistant.main.GetCurrentBoosterName() == name;

    public bool IsBoosterUnlocked(IBooster booster) => IsUnlocked(booster, Progress.currentLevel);

    public List<IBooster> GetUnlockedBoosters(List<IBooster> boosters, int level) =>
        boosters.FindAll(booster => IsUnlocked(booster, level));

    public List<IBooster> GetEnabledBoosters(int level) => GetUnlockedBoosters(listOfBoosters, level);

    public List<IBooster> GetEnabledPassiveBoosters(int level) => GetUnlockedBoosters(listOfPassiveBoosters, level);

    public int GetLevelBoosterUnlocked(IBooster booster) => boosterLevelEnabled.GetValueOrDefault(booster.Name);

    public bool IsTutorialLevel(int level) => enabledLevel.Contains(level);

    public int WhenAllPassiveAreEnabled() => passiveBoostersEnabledLevel.DefaultIfEmpty(int.MinValue).Max();

    public bool HasAnyPassiveBooster() => GetPassiveBoostersPossible().Count > 0;

    public Dictionary<string, int> GetPassiveBoosterCount() =>
        GetPassiveBoosterNames().ToDictionary(name => name, name => GetBoosterCount(name));

    public List<string> GetPassiveBoostersPossible() => GetPassiveBoosterNames().FindAll(CanUseBooster);

    public List<string> GetBoosterNames() => listOfBoosters.ConvertAll(booster => booster.Name);

    public List<string> GetPassiveBoosterNames() => listOfPassiveBoosters.ConvertAll(booster => booster.Name);

    /// <summary>0 for an active booster, 1 for a passive one and 2 for any other name.</summary>
    public int WhatItIs(string name) => GetBoosterNames().Contains(name) ? 0 : GetPassiveBoosterNames().Contains(name) ? 1 : 2;

    public IBooster? GetBoosterByName(string name) => boosterByName.GetValueOrDefault(name);

    public Sprite? GetBoosterIcon(string name) => GetBoosterByName(name)?.icon;

    public string GetBoosterTitle(string name) => Texts.Get($"{name.ToLowerInvariant()}.title", name);

    public string GetBoosterDescription(string name) => GetBoosterByName(name)?.GetDescription() ?? name;

    public string GetRandomBooster() => GetBoosterNames().GetRandom() ?? "";

    public string RandomEnabledBooster() => GetEnabledBoosters(Progress.currentLevel).GetRandom()?.Name ?? "";

    bool IsUnlocked(IBooster booster, int level) =>
        level >= GetLevelBoosterUnlocked(booster) || Progress.IsTooHigh() || Get<ModelManager>().minigame.showOwnedBoosters;
}

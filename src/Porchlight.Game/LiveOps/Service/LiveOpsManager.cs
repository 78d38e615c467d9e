namespace Porchlight.LiveOps;

/// <summary>Owns the live events: tells which are active, feeds them progress and opens their claim windows.</summary>
public sealed partial class LiveOpsManager : Manager
{
    public const string WINSTREAK_LIVEOP_TYPE = "WINSTREAK";
    public const string TOURNAMENT_LIVEOP_TYPE = "TOURNAMENT";
    public const string QUEST_LIVEOP_TYPE = "QUEST";
    public const string TEAM_CHEST_TYPE = "TEAMCHEST";
    public const string MINIGAMES_FINISHED_TARGET = "MinigamesFinished";

    public required LiveOpsBehaviourProvider liveOpsBehaviourProvider;
    public required LiveOpsIconProvider liveOpsIconProvider;
    public required List<SceneObject> LiveOpsTutorials;

    readonly Dictionary<string, int> iconsToAnimate = [];

    public List<LiveOp> GetLiveOps() => GetLiveOps<LiveOp>();

    /// <summary>The active events of a class or with a capability; none before the level that unlocks events.</summary>
    public List<T> GetLiveOps<T>() where T : class => liveOps.Count > 0 && LiveOp.isActive ? [.. Active<T>()] : [];

    public void Foreach<T>(Action<T>? action) where T : class
    {
        if (action is not null)
            GetLiveOps<T>().ForEach(action);
    }

    /// <summary>Whatever the player's level.</summary>
    public bool IsAnyLiveOpOfTypeActive<T>() where T : class => Active<T>().Any();

    public bool IsLiveOpActive(LiveOp liveOp) =>
        !liveOp.finished && liveOp.HasReadyResources(CDNDownloader.resources) && CanBeDisplayedDuringEndgame(liveOp);

    public bool CanBeDisplayedDuringEndgame(LiveOp liveOp) => liveOp.isAvailableInEndgame || !Get<MinigameManager>().IsTooHigh();

    public void AddLocalGoals(string goalKey, int amount)
    {
        Foreach<IHaveLocalGoal>(liveOp => liveOp.AddGoal(goalKey, amount));
        SaveData();
    }

    public void ResetToLastCheckpoint()
    {
        foreach (var streak in liveOps.Where(liveOp => liveOp.WasLiveopsShown()).OfType<ICanResetWinstreak>())
            streak.ResetWinstreak();
        SaveData();
    }

    /// <summary>Opens the claim window of each event whose reward waits for the hub, and answers whether there was one.</summary>
    public bool ShowRewardWindowForLocalLiveOps()
    {
        var due = GetLiveOps<IHaveLocalGoal>().FindAll(liveOp => liveOp.CanBeClaimed() && !liveOp.IsClaimedInMinigameWin);
        foreach (var liveOp in due)
        {
            ShowClaimLiveOpsRewardWindow(liveOp, _ => liveOp.OnClaimFinished(), () =>
            {
                liveOp.ClaimNextReward();
                SaveData();
            });
        }

        return due.Count > 0;
    }

    public void ShowClaimLiveOpsRewardWindow(IHaveLocalGoal goal, Action<bool> onAnimationFinish, Action onClaim) => goal.GetBanner(banner =>
    {
        var liveOp = (LiveOp)goal;
        Get<StateMachineManager>().PushState<LiveOpClaimRewardState>(new LiveOpClaimRewardStartParameter(liveOp.uiq, banner, onClaim,
            onAnimationFinish, liveOp.GetCurrentStep()?.ToRewardDictionary() ?? [], goal.GetClaimRewardTranslations(), liveOp.nameKey));
    });

    /// <summary>The colour that levels have to include, because an event is named after it.</summary>
    public ItemColor? GetRequiredColor() =>
        GetLiveOps().Find(liveOp => Enum.IsDefined(typeof(ItemColor), liveOp.type)) is { } named ? Enum.Parse<ItemColor>(named.type) : null;

    public void AddIconAnimation(string uiq, int amount) => iconsToAnimate.TryAdd(uiq, amount);

    /// <summary>Takes the progress that an event's icon has yet to show; without any, the key is null.</summary>
    public KeyValuePair<string?, int> GetIconAnimationInfo(string uiq) => iconsToAnimate.Remove(uiq, out var amount) ? new(uiq, amount) : default;

    public SceneObject GetLiveOpTutorial(string name) =>
        LiveOpsTutorials.Find(tutorial => tutorial.Name.Contains(name, StringComparison.Ordinal)) ?? LiveOpsTutorials[0];

    public Sprite? GetSpriteResource(string? path) => CDNDownloader.GetResource(path);

    /// <summary>Adds an icon for the results of each team chest that was opened a short while ago.</summary>
    public void CreateTeamChestSnapshotIcon(SceneObject parent, Action onClick)
    {
        foreach (var uiq in TeamChest.ReadBackup())
        {
            if (Get<TeamChestManager>().GetValidSnapshot(uiq) is null || GetLiveOps().Exists(active => active.uiq == uiq))
                continue;

            var results = new TeamChest { uiq = uiq, endDate = DateTime.MaxValue };
            results.Inject(this, liveOpsBehaviourProvider, liveOpsIconProvider);
            results.CreateIcon(parent, onClick);
        }
    }

    IEnumerable<T> Active<T>() where T : class => liveOps.Where(liveOp => liveOp is T && IsLiveOpActive(liveOp)).Cast<T>();
}

using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>A timed goal that the server announces. The public fields are the keys of its JSON, on the wire and in the save.</summary>
public abstract partial class LiveOp
{
    public const string ShownKey = "{0}.shown";

    /// <summary>Names one run of the event, to the server and in the preferences.</summary>
    public string uiq = "";
    public DateTime start;
    public DateTime endDate;
    public string type = "";
    public string target = "";
    public int required;
    public int currentCount;
    public bool isAvailableInEndgame = true;

    public string nameKey = "";
    public string descriptionKey = "";
    public string shortDescriptionKey = "";
    public string startButtonKey = "";
    public string tutorialTitleKey = "";
    public string tutorialMainTextKey = "";
    public string tutorialFirstHintTranslationKey = "";

    /// <summary>The steps, in the order in which they are completed.</summary>
    public List<LiveOpSteps> rewards = [];

    protected LiveOpsManager liveOpsManager = null!;
    protected LiveOpsBehaviourProvider liveOpsBehaviourProvider = null!;
    protected LiveOpsIconProvider liveOpsIconProvider = null!;

    /// <summary>The player has come far enough to take part in events.</summary>
    public static bool isActive => Manager.Get<MinigameManager>().currentLevel >= Model.levelEnabled;

    public bool finished => rewards.TrueForAll(step => step.claimed);

    /// <summary>The server keeps this kind's progress. A saved copy still wins over a downloaded one.</summary>
    [JsonIgnore]
    public virtual bool IsOverrodeByRemote => false;

    protected static EventModel Model => Manager.Get<ModelManager>().events;
    protected static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    /// <summary>Makes the event's icon for the hub. Its windows start a level through the action.</summary>
    public abstract void CreateIcon(SceneObject parent, Action startMinigameAction);

    /// <summary>The goal key that the event counts now.</summary>
    public abstract string GetTarget();

    public abstract LiveOpSteps? GetCurrentStep();

    /// <summary>Opens the window that introduces the event.</summary>
    public abstract void OnEventStart(Action onStart);

    public void Inject(LiveOpsManager manager, LiveOpsBehaviourProvider behaviours, LiveOpsIconProvider icons) =>
        (liveOpsManager, liveOpsBehaviourProvider, liveOpsIconProvider) = (manager, behaviours, icons);

    public bool IsSameRunAs(LiveOp other) => start == other.start && type.Equals(other.type, StringComparison.OrdinalIgnoreCase);

    public bool IsRunningAt(DateTime now) => start < now && now < endDate;

    /// <summary>The first step that is not claimed, or else the last.</summary>
    public int GetCurrentStepIndex() => rewards.FindIndex(step => !step.claimed) is >= 0 and var index ? index : rewards.Count - 1;

    public string GetCurrentStepIconPath() => rewards.ElementAtOrDefault(GetCurrentStepIndex())?.iconPath ?? "";

    public List<KeyValuePair<RewardType, string>> GetRewardsForStep(int index) => rewards[index].ToArrayOfItems();

    public bool WasRewardClaimed(int index) => rewards.ElementAtOrDefault(index)?.claimed ?? true;

    public void SetAllRewardsAsClaimed() => rewards.ForEach(step => step.claimed = true);

    /// <summary>Takes the event out of play, because the server has paid it.</summary>
    public void Conclude()
    {
        SetAllRewardsAsClaimed();
        liveOpsManager.SaveData();
    }

    public bool WasLiveopsShown() => PreferencesHelper.GetBool(ShownKey.Formatted(uiq));

    public void SetLiveopsShown() => PreferencesHelper.SetBool(ShownKey.Formatted(uiq), true);

    public LiveOpStartParameter GetGenericStartEventParameter(Action onStart) => StartParameterFor(() =>
    {
        if (!Screens.IsStateInStack(typeof(States.PassiveBoostersPopup)))
            onStart();
    });

    protected LiveOpStartParameter StartParameterFor(Action onStart, bool animated = false) => new(this, onStart, Screens.PopState, animated);

    /// <summary>Puts an icon of one class under the parent, and hands its clicks to a behaviour.</summary>
    protected void CreateIcon<TIcon, TBehaviour>(SceneObject parent, Action startMinigameAction)
        where TIcon : LiveOpIcon
        where TBehaviour : LiveOpIconBehaviour
    {
        if (liveOpsIconProvider.GetIconInstance<TIcon>(parent) is not { } icon)
            return;

        var click = new LiveOpIconBehaviourParam(StartParameterFor(startMinigameAction), icon);
        icon.Init(this, liveOpsManager.GetSpriteResource(iconPath), liveOpsBehaviourProvider.GetBehaviourAsAction<TBehaviour>(this, click));
    }

    /// <summary>Adds what the level has counted for this event to a popup's row of losses.</summary>
    protected void ShowLoss(LostLiveOpsDisplay display, Sprite? sprite, Dictionary<string, int> counted) =>
        liveOpsBehaviourProvider.CallBehaviour<GenericLiveOpLoseBehaviour>(this, new GenericLiveOpLoseBehaviourParam(display, sprite, counted));
}

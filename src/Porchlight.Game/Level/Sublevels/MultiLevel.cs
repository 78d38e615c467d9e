using Porchlight.States;

namespace Porchlight.Level;

/// <summary>Makes a level a series of sublevels, which lie on one board and are played in turn with one stock of moves.</summary>
public sealed partial class MultiLevel : ILevelExtension
{
    const float SecondsBeforeSwitch = 1;

    /// <summary>The rule raises it in every frame in which the sublevel's goals stand complete.</summary>
    public static Action? OnSublevelWon;

    /// <summary>Null when the board is played without the level screen.</summary>
    public static MinigameConnector? minigameConnector;

    public static bool isMultilevelWon;

    bool startingNewSublevel;

    public static MultiLevel? Instance { get; private set; }

    static SessionInfo Session => SessionInfo.current;
    static List<ILevelGoal> currentGoals => Session.currentSublevelGoals;

    /// <summary>Reports how many moves the sublevel in play has taken, if this attempt's id has arrived.</summary>
    public static void SendSublevelStat()
    {
        var number = Session.currentSublevelIndex + 1;
        if (Manager.Find<StatsManager>()?.currentMinigameId is { } id)
            MatchStatSender.Instance.MinigameMultilevelTracking(id, number, Session.movesUsedInSublevel, Session.moves);
    }

    public override void Setup(LevelExtensionInfo info)
    {
        base.Setup(info);
        Instance = this;
        OnSublevelWon += ProgressToNextLevel;
    }

    public void ProgressToNextLevel()
    {
        if (startingNewSublevel)
            return;

        startingNewSublevel = true;
        StartRoutine(SwitchSublevel());
    }

    public override void OnKill()
    {
        ResetLevelValues();
        base.OnKill();
    }

    static void OnSublevelSlideComplete()
    {
        minigameConnector?.SettleMask();
        Session.isPlaying = true;
        Session.rule.Input.EnableControl();
        Session.rule.StateMachine.SetMode(PlayingMode.Matching);
    }

    static void HidePreviousLevelBoosters()
    {
        foreach (var slot in Slot.AllActive.Values.Where(slot => slot.chip is IBomb))
            slot.chip!.Owner.FindChild(ContentTemplate.Icon)?.OnLayer(Layers.CarriedChips);
    }

    static void FinishLastSublevel()
    {
        Log.Info("MULTILEVEL WON");
        isMultilevelWon = true;
        Slot.UpdateActiveSlots();

        // The level's own goals decide the win, and may ask for more than its sublevels did.
        if (!Session.IsCompleteTarget())
            Session.rule.Input.EnableControl();
    }

    IEnumerator SwitchSublevel()
    {
        var rule = Session.rule;
        rule.Input.DisableControl();
        CloseIngredientCount();
        SendSublevelStat();

        yield return Wait.Seconds(SecondsBeforeSwitch);
        yield return Wait.Until(() => rule.StateMachine.GetMode() == PlayingMode.Wait && !rule.Swapping.isSwapping);
        rule.Hints.Cancel();
        Session.StartNextSublevel();
        CarryHoldersOver();

        if (Session.CurrentSublevel is { } next)
        {
            HidePreviousLevelBoosters();
            SlideTo(next);
        }
        else
        {
            FinishLastSublevel();
        }

        startingNewSublevel = false;
    }

    void ResetLevelValues()
    {
        StopAllRoutines();
        this.KillTweens();
        OnSublevelWon -= ProgressToNextLevel;
        (Instance, minigameConnector, isMultilevelWon) = (null, null, false);
        ForgetIngredients();
        if (GameCamera.main.Exists())
            CameraObject.LocalPosition = Vector3.Zero;
    }
}

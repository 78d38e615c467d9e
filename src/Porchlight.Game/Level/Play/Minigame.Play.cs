/*
 * Takes a level from the end of the screen's entrance to live play. Once the popup motion reaches
 * its shown state, StartMinigame hands over to the test bot or to a real start, and both come to
 * OpenBoard, which fills the chip bag, brings in the camera and subscribes to the rule. From there
 * the handlers turn the rule's events into outcomes, combo displays and statistics.
 */
using R3;

namespace Porchlight.States;

// The level begins once its screen has come in; from then on the rule's events drive it.
public sealed partial class Minigame
{
    const string SoftCurrencyCounter = "SoftCurrency";
    const string HardCurrencyCounter = "HardCurrency";

    bool canShowCombo = true;

    /// <summary>Owns the subscriptions to the rule, which end with it.</summary>
    public SceneObject? disposableObject { get; private set; }

    public static void InitializeBag(LevelDesign design)
    {
        // Without an active bag there is nothing to set up, and the attempts are not looked up
        // either.
        if (!ChipBag.active)
            return;

        var bag = ChipBag.Get;
        bag.SetValues(bag.bagSize, colorSequenceSize: 0, simpleChipProb: 1, design);
        bag.Init();

        var (attempt, needed) = (minigameManager.Attempt(), design.GetAttemps());
        Log.Info($"Attempt {attempt} -> for change needed {needed}");
        // From the needed attempt on, the bag is filled with regard to the colours of the goals.
        // With 3 needed, the fifth attempt passes on 2, the third passes 0, and the second takes
        // the simple path.
        if (attempt >= needed && SessionInfo.current is not null)
            bag.InitWithAttemps(LevelDesign.GetGoalsColors(Session.GetGoals()), attempt - needed, design.GetProbabilityTable());
        else
            bag.SimpleInit();
    }

    void OnHideAnimation(AnimatorState entered)
    {
        if (entered.Name == PopupMotion.Shown)
            StartMinigame();
    }

    void StartMinigame()
    {
        SessionInfo.current?.AddPossibleLiveOps("MinigamesFinished");
        SessionInfo.current?.AddPossibleLiveOps("WinStreak");
        if (IsAI())
            StartMinigameAI();
        else
            StartMinigameReal();
        // Energy is taken after the start, and not at all for a level outside the player's
        // progress.
        if (!IsOutsideProgress())
            Manager.Find<EnergyManager>()?.DecreaseEnergy();
    }

    void StartMinigameReal()
    {
        var reward = GetLevelReward(movesLeft: 0);
        Session.AddPossibleLiveOps(SoftCurrencyCounter, reward.soft);
        Session.AddPossibleLiveOps(HardCurrencyCounter, reward.hard);

        RaiseStartFunnel();
        OpenBoard();
        statsManager?.GetMinigameId(SendMinigameStartStat);
    }

    void OpenBoard()
    {
        InitializeBag(design);
        AnimateFieldCamera();
        SubscribeForMinigameEvents();
    }

    void SubscribeForMinigameEvents()
    {
        // The test bot opens boards repeatedly on one screen. Destroying the last holder ends its
        // subscriptions, without which each event would be handled twice.
        disposableObject?.Destroy();
        var holder = disposableObject = SceneObject.Create("disposable", connector.Owner);

        SubscribeToOutcomes(holder);
        Rule.StateMachine.onBonusEvent.Subscribe(_ => OnBonus()).AddTo(holder);
        Rule.onHitCounterChangedEvent.Subscribe(ShowCombo).AddTo(holder);
        UtilScript.get.onTouchRealase.Subscribe(_ => Rule.Input.OnTouchRelease()).AddTo(holder);
        // A booster not yet in the record counts from 0, so its first use is stored as 1.
        BoosterAssistant.main.onBoosterFinishEvent
            .Subscribe(name => boostersUsed[name] = boostersUsed.GetValueOrDefault(name) + 1).AddTo(holder);

        connector.SubscribeHighlights();
        connector.mascot.InitMascot(Rule);
        connector.FollowScore(Rule, design.RequiredPoints);
    }

    void SubscribeToOutcomes(SceneObject holder)
    {
        Rule.onSuccessEvent.Subscribe(_ => OnSuccess()).AddTo(holder);
        // Not held here, because OnNoMoves must mark the wait at once and holds only the offer
        // itself.
        Rule.noMovesEvent.Subscribe(_ => OnNoMoves()).AddTo(holder);
        Rule.Shuffling.onShuffleFailedEvent.Subscribe(_ => Hold(() => ShowFailWindow(ShuffleFailedReason, design))).AddTo(holder);
        Rule.onLoseEvent.Subscribe(_ => OnLose()).AddTo(holder);
    }

    void OnLose()
    {
        if (IsAI())
            StartNewTest(success: false);
        else
            Hold(PushRetryState);
    }

    void OnBonus()
    {
        EndLesson();
        // The bonus can also come after a success or a loss, and then there is no skip button to
        // create.
        if (!hasSucceeded && !isLost)
            connector.CreateTapToSkip();
        connector.minigameStatCollector.OnGameOver();
    }

    // A lesson speaks of a level in play. Once its goals are reached or it is lost, nothing of the lesson may stay up over what
    // follows, nor go on to lift a button on a screen that has none.
    static void EndLesson() => Dialogue.ForceKill();

    void ShowCombo(HitCounter hits)
    {
        if (canShowCombo)
            Manager.Find<OverlayManager>()?.ShowCombo(hits.oldValue, hits.newValue, connector.CheerScoreMeter);
    }
}

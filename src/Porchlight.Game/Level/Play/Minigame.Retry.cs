namespace Porchlight.States;

// From a loss to the next attempt: the retry popup, perhaps advice or an offer, the choice of boosters, and the restart.
public sealed partial class Minigame
{
    const string RetryOfferMoment = "retrystate";

    /// <summary>The boosters that were chosen for the next attempt.</summary>
    public List<IBooster> passiveBoostersForNextGame = [];

    static EnergyManager Lives => Manager.Get<EnergyManager>();
    static int BoosterPopupLevel => int.TryParse(Model.GetPassiveBoosterEnableLevel(), out var level) ? level : 0;

    bool IsAdviceDue => Manager.Get<BoosterManager>() is var boosters
        && design.number >= boosters.WhenAllPassiveAreEnabled()
        && boosters.GetPassiveBoostersPossible().Count > 0
        && (Lives.currentEnergy.Value == 1 || minigameManager.IsEnoughAttemptsForAdvice());

    public void PushRetryState()
    {
        MarkAsLost();
        connector.Hide();
        if (!IsOutsideProgress())
            minigameManager.BreakWinstreak();
        if (!Model.RetryStateEnabled && design.number >= BoosterPopupLevel)
            AdviceOrRetry();
        else
            StateMachine.PushState<RetryState>(new RetryStateStartParameter(design, onAnimationFinish: _ => AdviceOrRetry(), QuitFail));
    }

    public void OnBoostersSelected(List<IBooster> boosters) => passiveBoostersForNextGame = boosters;

    /// <summary>Covers the board with the loading screen and a hint for the level, and sets up the next attempt under it.</summary>
    public void TransitionRestart()
    {
        var transition = new TransitionActions(isLevelHard: isHard);
        transition.onFull = _ =>
        {
            QuitFail();
            StateMachine.PushState<Minigame>(NextAttempt());
            transition.readyToFinish = true;
        };
        Manager.Get<OverlayManager>().ShowTransition(transition);
    }

    static MultiplierType TakeMultiplier()
    {
        if (!minigameManager.HasMultiplier())
            return MultiplierType.One;

        minigameManager.ConsumeMultiplier();
        return MultiplierType.Consumable;
    }

    void AdviceOrRetry()
    {
        var offers = Manager.Find<OfferpackManager>();
        offers?.CheckLevelOfferpack();
        if (IsAdviceDue)
            StateMachine.PushState<AdviceState>(new AdviceState.AdviceStateParameter(onOk: () => Retry(true), () => Retry(false)));
        else if (offers is null || !TryToShowRetryPack(offers))
            Retry(false);
    }

    bool TryToShowRetryPack(OfferpackManager offers) => Manager.Get<ModelManager>().offerpacks.isRetryStateLevelPackAllowed
        && offers.WillShowLevelOfferpack()
        && offers.TryToShowPack(RetryOfferMoment, () => Retry(false));

    void Retry(bool shouldSelectBoosters)
    {
        PassiveBoostersPopupParam.SetSelectBooster(shouldSelectBoosters);
        if (!IsOutsideProgress() && !Lives.CanUseEnergy())
            LeaveForLives();
        else if (design.number <= BoosterPopupLevel)
            TransitionRestart();
        else
            ChooseBoosters();
    }

    void ChooseBoosters() => StateMachine.PushState<PassiveBoostersPopup>(new PassiveBoostersPopupParam
    {
        isLoop = startParam.isLoop,
        isRetryingLevel = true,
        onBoostersSelected = OnBoostersSelected,
        onAnimationFinish = _ => TransitionRestart(),
        onCancel = CloseAndQuitFail<PassiveBoostersPopup>,
    });

    void LeaveForLives()
    {
        QuitMinigame();
        RoomGameplay.QueueLevelStart();
    }

    MinigameStartParam NextAttempt()
    {
        // Chosen for one attempt only: a later restart without the popup must not spend them again.
        var boosters = passiveBoostersForNextGame;
        passiveBoostersForNextGame = [];
        // A level outside the progress is that level again, and the player's next one otherwise.
        var outside = IsOutsideProgress();
        var level = outside ? playedDesign : startParam.isLoop ? minigameManager.GetLoopDesign() : minigameManager.GetDesign();
        return new(ai: false, startParam.boostersActive, boosters, level, startParam.onSuccess, startParam.onReturn,
            startParam.minigameType, startParam.isLoop, outside ? MultiplierType.One : TakeMultiplier(), betterAi: false)
        {
            outsideProgress = outside,
        };
    }
}

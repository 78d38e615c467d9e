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
            // Without a level to play, as past the campaign's end with the loop switched off, the player is back in the room.
            if (NextAttempt() is { design: not null } next)
                StateMachine.PushState<Minigame>(next);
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
        else if (!IsOutsideProgress() && Manager.Find<LevelDownloadManager>() is { } downloads)
            // As the room's play button does: the server pays the levels of the campaign that it serves, so the next attempt is
            // chosen by the campaign of now, which a package dropped since the level began has left.
            downloads.AskCampaignThen(StartAgainOnTop(startParam));
        else
            StartAgain();
    }

    // The screen is one for every level, so an answer that comes after the player has left this attempt, and perhaps begun
    // another, starts nothing. A notice that opened over the level meanwhile is closed first, so the popups to come open over
    // the level and not under the notice.
    Action StartAgainOnTop(MinigameStartParam attempt) => () =>
    {
        if (IsStill(attempt))
            StartRoutine(WhenOnTop());

        IEnumerator WhenOnTop()
        {
            while (IsStill(attempt) && !StateMachine.IsCurrentStateA<Minigame>())
                yield return Wait.EndOfFrame;
            if (IsStill(attempt))
                StartAgain();
        }
    };

    bool IsStill(MinigameStartParam attempt) => !hasQuit && ReferenceEquals(startParam, attempt);

    void StartAgain()
    {
        if (design.number <= BoosterPopupLevel)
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
        // A level outside the progress is that level again, and the player's next one otherwise, which the room chooses as its
        // play button does: past the campaign's end, as it is now, the loop's.
        var outside = IsOutsideProgress();
        var (isHardNext, isLoop, level) = outside ? new DesignData(startParam.minigameType == MinigameType.Hard, startParam.isLoop, playedDesign) : ChosenByTheRoom();
        return new(ai: false, startParam.boostersActive, boosters, level, startParam.onSuccess, startParam.onReturn,
            isHardNext ? MinigameType.Hard : MinigameType.Normal, isLoop, outside || level is null ? MultiplierType.One : TakeMultiplier(), betterAi: false)
        {
            outsideProgress = outside,
        };
    }

    // The room books the win by what it chose, so it chooses the next attempt too; a level begun without the room is the same again.
    DesignData ChosenByTheRoom()
    {
        minigameManager.CheckIfLevelMapDirty();
        if (!StateMachine.IsStateInStack(typeof(RoomGameplay)))
            return new(isHard, startParam.isLoop, startParam.isLoop ? minigameManager.GetLoopDesign() : minigameManager.GetDesign());

        var room = StateMachine.GetStateInstance<RoomGameplay>();
        return room.currentDesignData = room.GetCurrentDesignData();
    }
}

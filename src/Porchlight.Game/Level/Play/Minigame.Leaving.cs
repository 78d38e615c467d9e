namespace Porchlight.States;

// The way back to the room, which every outcome takes.
public sealed partial class Minigame
{
    bool hasQuit;

    public void QuitMinigame()
    {
        hasQuit = true;
        Manager.Find<OfferpackManager>()?.CheckLevelOfferpack();
        EndSession();
        StopAllRoutines();
        ActionShowHead.HideHead();
        audioManager.PlayMusic(MusicType.Gameplay, MusicFadeSeconds);
        // This screen, not whatever is on top: a notice may have opened over it since the popup that led here closed.
        StateMachine.RemoveState(this);
        RaiseBoard();
        startParam.onReturn?.Invoke();
    }

    /// <summary>Closes the offer of moves that was refused, raises the board and tells the room.</summary>
    public void PopWindow()
    {
        CloseMovesOffer();
        RaiseBoard();
        startParam.onReturn?.Invoke();
    }

    // The offer that has been answered, whatever has opened over it since.
    void CloseMovesOffer()
    {
        if (StateMachine.OpenStates.FirstOrDefault(static state => state is OutOfMovesState or DontGiveUpState) is { } offer)
            StateMachine.RemoveState(offer);
    }

    static void EndSession()
    {
        BoosterAssistant.main.Cancel();
        SessionAssistant.main.Quit();
        minigameManager.waitingForNoMoreMoves = false;
        UiCamera.ClearMode = ClearMode.Nothing;
    }

    void EndMinigame(bool _)
    {
        if (IsOutsideProgress())
        {
            QuitMinigame();
            return;
        }

        Manager.Get<OfferpackManager>().quillet.SendQuilletParamsReq();
        var rateUs = Manager.Get<RateUsManager>();
        rateUs.GameWon();
        if (rateUs.ShouldShowRateUs())
            StateMachine.PushState<RateUsState>(new RateUsState.RateUsStateParameter { onReturn = QuitMinigame });
        else
            QuitMinigame();
    }
}

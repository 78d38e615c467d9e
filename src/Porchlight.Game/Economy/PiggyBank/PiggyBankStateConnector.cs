/*
 * Runs the bank's screen from opening to closing. Init wires the buttons, fills the widgets and
 * starts a Tick every second, which redraws the content when the stored amount has changed. Buy
 * raises the wait veil and arms a guard; PayOut has the bank collected, and OnThanked plays the
 * breaking, whose collect button leads to ClosePiggyBankState. While blende is active or
 * packageGranted is set, Tick does nothing, so the bank cannot expire under a purchase.
 */
namespace Porchlight.States;

/// <summary>The widgets of <see cref="PiggyBankState"/>, and the purchase of the bank.</summary>
public sealed class PiggyBankStateConnector : UIConnector
{
    const string PurchaseSource = "pig";
    const string Requirement =
        "You need at least <size=110%><color=#893FC3>{0}</color></size> <sprite=\"diamondIcon\" index=0> to open the Piggy\u00a0Bank! ";

    public required Button cancelButton;
    public required Button tutorialButton;
    public required Button collectButton;
    public required Button toastButton;
    public required Animator piggy3DAnimator;
    public required Animator uiAnimator;
    public required PiggyBankTutorialConnector tutorialConnector;
    public required PiggyBankProgressBar progressBar;
    public required PiggyBank3DRotator piggyBank3DRotator;
    public required PiggyBankTappingDetector piggyBankTappingDetector;
    public required SceneObject blende;
    public required SceneObject firstStepDiamonds;
    public required SceneObject[] secondStepDiamonds;
    public required Label priceTag;
    public required Label daysLeftText;
    public required Label hint;

    PurchaseGuard? guard;
    /// <summary>
    /// The amount the widgets were last drawn with, against which Tick compares the bank.
    /// </summary>
    int shownAmount;
    bool isExiting;
    bool packageGranted;

    static PiggyBankManager Bank => Manager.Get<PiggyBankManager>();

    static string ProductId => Manager.Get<ModelManager>().iap.getPiggyBankUID;

    public void Init()
    {
        // The room's camera stays off while this screen is up; ReturnToRoom turns it on again.
        UtilScript.get.roomCamera.Owner.Active = false;
        MatchStatSender.get.OnPiggyWindowEnter(Bank.StoredHC, Bank.GetTimeLeft(), Bank.PiggyBankFirstStep, Bank.PiggyMaxCapacity);
        cancelButton.AddClickListener(ClosePiggyBankState);
        tutorialButton.AddClickListener(() => tutorialConnector.Init(piggyBank3DRotator, uiAnimator, piggy3DAnimator));
        collectButton.AddClickListener(Buy);
        toastButton.AddClickListener(() => Manager.Get<ToastManager>()
            .EnqueueWithText("toast.piggy.notenoughcoins", Texts.Get("piggy.notenoughcoins", "No enough diamonds collected")));
        priceTag.Text = Texts.Get("piggy.main.price", "").Formatted(Manager.Get<AbstractIAPManager>().GetProductPrice(ProductId));
        daysLeftText.Text = Bank.GetFakeTimer();
        ShowContent();
        Timers.Every(1, Tick).AddTo(this);
    }

    /// <summary>Plays the breaking of a bank that the developer tools have had the server pay out, and starts a new one.</summary>
    public void Collect()
    {
        // Read before the reset, which leaves StoredHC at 0.
        var amount = Bank.StoredHC;
        Bank.ResetPiggy();
        PlayBreaking(amount);
    }

    public void ClosePiggyBankState()
    {
        // The cancel button, the state's Close and the final collect button all come here, so a
        // second call must not start the curtains again.
        if (isExiting || PiggyBankState.isPiggyBankOpening)
            return;

        isExiting = true;
        guard?.Dispose();
        Manager.Get<OverlayManager>().BehindCurtains(ReturnToRoom);
    }

    static void ReturnToRoom()
    {
        var (states, rooms) = (Manager.Get<StateMachineManager>(), Manager.Get<LevelManager>());
        UtilScript.get.roomCamera.Owner.Active = true;
        // A room still in the stack is uncovered by removing this state; without one, the room of
        // the reached level is entered.
        if (states.IsStateInStack(typeof(RoomGameplay)))
            states.RemoveState<PiggyBankState>();
        else
            RoomGameplay.EnterRoom(rooms.GetReachedLevel());
    }

    void ShowContent()
    {
        shownAmount = Bank.StoredHC;
        collectButton.Interactable = Bank.CanPiggyBankBeBought();
        // The opposite of the buy button's state: below the first step this button takes the tap
        // and explains why nothing can be bought.
        toastButton.Owner.Active = !Bank.CanPiggyBankBeBought();
        var tip = Bank.FirstStepReached()
            ? Texts.Get("piggy.main.tip.secondstage", Requirement)
            : Texts.Get("piggy.main.tip.firststage", "Secondary " + Requirement);
        hint.Text = tip.Formatted(Bank.PiggyBankFirstStep);
        progressBar.Init(Bank);
        // At full capacity these stay on and the second-step layers join them.
        firstStepDiamonds.Active = Bank.FirstStepReached();
        foreach (var diamonds in secondStepDiamonds)
            diamonds.Active = Bank.IsPiggyBankFull();
    }

    // Nobody may pay for an emptied bank: it does not expire under a purchase, and the offer follows when it expires before one.
    void Tick()
    {
        if (blende.Active || packageGranted)
            return;

        // Comes before the time is read, because an expired visible timer starts over here. If the
        // hidden one has expired, the amount drops to 0, differs from shownAmount and brings a
        // full redraw, buy button included.
        Bank.CheckIfTimeExpired();
        daysLeftText.Text = Bank.GetFakeTimer();
        if (Bank.StoredHC != shownAmount)
            ShowContent();
    }

    void Buy()
    {
        // Carries the amount from PayOut to OnThanked, by which time the bank itself has been
        // emptied.
        var bought = 0;
        ShowWaiting(true);
        guard = PurchaseGuard.Arm(TimeOut);
        Manager.Get<AbstractIAPManager>().Buy(ProductId, PurchaseSource, 0, 0, "", PayOut, Fail, OnThanked);

        void PayOut(Economy.Purchasing.Response reply)
        {
            guard?.Dispose();
            (packageGranted, bought) = (true, Bank.StoredHC);
            MatchStatSender.get.OnPackageBought(ProductId, PurchaseSource, bought, 0);
            MatchStatSender.get.OnPiggyBuy(bought, Bank.GetTimeLeft(), Bank.PiggyBankFirstStep, Bank.PiggyMaxCapacity);
            // Comes last, since it resets the bank: the amount and the time left must have been
            // taken and reported before.
            Bank.CollectPiggyBankContent();
        }

        void Fail(string reason)
        {
            guard?.Dispose();
            ShowWaiting(false);
            Log.Info($"The purchase did not go through: {reason}");
        }

        void TimeOut()
        {
            ShowWaiting(false);
            Manager.Get<ContentManager>().ShowNoInternetConnection();
        }

        void OnThanked()
        {
            // The screen may be gone by now. Only the show is lost then, as PayOut has already had
            // the bank collected.
            if (this.Exists())
                PlayBreaking(bought);
        }
    }

    void ShowWaiting(bool isWaiting)
    {
        // The store and the guard may call back after the screen has been destroyed, when there
        // are no widgets left to change.
        if (this.Exists())
            (blende.Active, collectButton.Interactable) = (isWaiting, !isWaiting);
    }

    /// <summary>
    /// Also sets packageGranted for Collect, which involves no purchase, so that Tick leaves the
    /// screen alone during the breaking.
    /// </summary>
    void PlayBreaking(int amount)
    {
        (blende.Active, packageGranted) = (false, true);
        piggyBank3DRotator.Settle();
        piggyBankTappingDetector.Enable(amount, ClosePiggyBankState);
        uiAnimator.SetTrigger(PiggyMotion.Hide);
        piggy3DAnimator.SetTrigger(PiggyMotion.Zoom);
    }
}

/*
 * Drives the hub's widgets through roomGameplayConnector and answers a purchase or a game that
 * can't go ahead. A lack of coins leads to a toast and a hand at the play button, unless the
 * tutorial has a message of its own. A lack of energy opens a popup, from which a request to
 * friends leads to the social screen and, once that closes, to ReturnFromFriends. OfferWhatIsLeft
 * rebuilds the buy buttons and leaves it to ShowPrices to hold them back during a tutorial.
 */
using Porchlight.States;

namespace Porchlight.Rooms;

/// <summary>Shows and hides the hub's interface around a purchase, and says what the player is short of.</summary>
public sealed partial class MetagameUIController : MetagameController
{
    const float ButtonsAfterUiSeconds = 0.5f;

    SceneObject? handInstance;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    LevelRepresentationCanvas Room => roomGameplay.activeLevel;
    MetagameBuildingController Building => roomGameplay.metagameBuildingController;
    BuyButtons Buttons => roomGameplayConnector.buyButtons;

    public void ShowUi()
    {
        if (Manager.Get<ModelManager>().misc.IsIntroTutorialEnabled())
            roomGameplayConnector.AnimateStartSlower();
        else
            roomGameplayConnector.AnimateStart();
        Timers.After(ButtonsAfterUiSeconds, Buttons.ShowBuyButtons).AddTo(this);
    }

    public void HideConnector()
    {
        roomGameplayConnector.roomGameplayAnimator.SetTrigger(HubMotion.Hide);
        RiseOnHide();
    }

    public void RiseOnHide() => roomGameplayConnector.openSettings.Hide();

    /// <summary>Hands the room back to the player, with its buttons and its bar up to date.</summary>
    public void ShowPrices()
    {
        if (!roomGameplay.inTutorial)
            Buttons.ShowBuyButtons();
    }

    /// <summary>Makes the buttons for what the room offers now, and shows them unless they must wait, as for a task that is playing.</summary>
    public void OfferWhatIsLeft(bool show = true)
    {
        // The buttons are made even when show is false, so that a later ShowPrices has them ready.
        Buttons.CreateBuyCategories(Room);
        if (show)
            ShowPrices();
        else
            Buttons.EnableBuyButtons(false);
        roomGameplayConnector.progressBar.UpdateValue(Room, enableButton: true);
        roomGameplay.ToggleInput(true);
    }

    public void ShowNoMoney()
    {
        // True means that the tutorial has told the player itself, so neither the toast nor the
        // hand follows.
        if (roomGameplay.metagameTutorialController.ShowNoMoneyMessage())
            return;

        Manager.Get<ToastManager>().Enqueue("gameplay.popup.nomoney", "Not enough coins!");
        ShowHandToPlay();
    }

    public void ShowHandToPlay()
    {
        // The hand destroys itself after two seconds. Until then further calls stop here, which
        // also keeps the two funnel events from being raised again for the same hand.
        if (handInstance.Exists())
            return;

        roomGameplayConnector.minigameBtn.ForceEnable();
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.MINIGAME_BUTTON_ENABLED);
        handInstance = PlayHand.Show(Manager.Get<CanvasManager>().canvas.Owner);
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.MESSAGE_SHOW_MINIGAME);
    }

    /// <summary>
    /// onSuccess runs on the paying route. The friends' route doesn't call it: it starts the
    /// minigame from ReturnFromFriends.
    /// </summary>
    public void ShowOutOfEnergy(Action onSuccess) =>
        Screens.PushState<NoEnergyPopup>(new NoEnergyParam { onPay = onSuccess, onRequest = AskFriendsForLives });

    public void GameEndScreen() => Screens.PushState<EndGame>();

    public void RefreshElements()
    {
        foreach (var element in roomGameplayConnector.elements)
            element.Refresh(Manager.Get<MinigameManager>().currentLevel);
    }

    public void ShowPiggyBankElements()
    {
        // A missing manager fails the pattern too, so the icon is then removed.
        if (Manager.Find<PiggyBankManager>() is { PiggyBankUnlocked: true, PiggyEnabled: true })
            roomGameplayConnector.InitializePiggyIcon();
        else
            roomGameplayConnector.RemovePiggyIcon();
    }

    void AskFriendsForLives() =>
        Screens.PushState<SocialState>(new SocialStateParameter { isPreview = false, onClose = ReturnFromFriends });

    void ReturnFromFriends()
    {
        // Without energy the popup stays open, so the player can still pay or ask again.
        if (Manager.Get<EnergyManager>().currentEnergy.Value <= 0)
            return;

        Screens.RemoveState<NoEnergyPopup>();
        roomGameplay.StartMinigame();
    }
}

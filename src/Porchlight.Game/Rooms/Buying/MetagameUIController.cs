using Porchlight.States;

namespace Porchlight.Rooms;

// TODO(Rooms): the style panel, the long presses, the hand, and asking friends for lives
/// <summary>Shows and hides the hub's interface around a purchase.</summary>
public sealed class MetagameUIController : MetagameController
{
    public Memento? itemPanelState;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public void ShowUi() => roomGameplayConnector.AnimateStartSlower();

    public void HideConnector()
    {
        roomGameplayConnector.roomGameplayAnimator.SetTrigger(HubMotion.Hide);
        RiseOnHide();
    }

    public void RiseOnHide() => roomGameplayConnector.openSettings.Hide();

    public void HidePanelActions() { }

    public void ActivateClickingOnItems() { }

    public void ActiveClickingOnGraphItems() { }

    public void ShowOutOfEnergy(Action onSuccess) => Screens.PushState<NoEnergyPopup>(new NoEnergyParam { onPay = onSuccess });

    public void GameEndScreen() => Screens.PushState<EndGame>();

    public void RefreshElements() => roomGameplayConnector.elements.ForEach(element => element.Refresh(Manager.Get<MinigameManager>().currentLevel));

    public void ShowPiggyBankElements()
    {
        if (Manager.Find<PiggyBankManager>() is { PiggyBankUnlocked: true, PiggyEnabled: true })
            roomGameplayConnector.InitializePiggyIcon();
        else
            roomGameplayConnector.RemovePiggyIcon();
    }
}

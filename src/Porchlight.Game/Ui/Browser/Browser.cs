namespace Porchlight.Ui;

/// <summary>Shows a page in the player's browser, or, where none opens, the address for the player to copy.</summary>
public static class Browser
{
    public static void Show(string? address)
    {
        if (AddressOpener.Open(address) || AddressOpener.ReachableForm(address) is not { } reachable)
            return;
        Manager.Get<StateMachineManager>().PushState<UnopenedAddressPopup>(new UnopenedAddressParam { address = reachable.AbsoluteUri });
    }
}

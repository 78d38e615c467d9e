namespace Porchlight.Ui;

/// <summary>Tells the player that a page could not be opened, and holds its address ready to be copied.</summary>
public sealed class UnopenedAddressPopup : VandrelState<UnopenedAddressConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var address = ((UnopenedAddressParam)startParameter!).address;
        connector.address.Text = address;
        connector.address.SelectAll();
        connector.copyButton.AddClickListener(() => Copy(address));
        connector.closeButton.AddClickListener(Close);
    }

    // The player is told either way. When the clipboard refuses, the popup stays and says so above the address, to be typed.
    void Copy(string address)
    {
        if (!Clipboard.Write(address))
        {
            connector.description.Text = Texts.Get("browser.copy.failed", "The address could not be copied. Please type it into your browser:");
            return;
        }
        Manager.Get<ToastManager>().Enqueue("browser.copied", "Address copied");
        Close();
    }

    public override void Close() => CloseScreen();
}

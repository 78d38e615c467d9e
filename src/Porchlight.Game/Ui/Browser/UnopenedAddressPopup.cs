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
        connector.copyButton.AddClickListener(() =>
        {
            Clipboard.Write(address);
            Close();
        });
        connector.closeButton.AddClickListener(Close);
    }

    public override void Close() => StateMachine.PopState();
}

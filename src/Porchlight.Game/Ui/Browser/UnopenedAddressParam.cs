namespace Porchlight.Ui;

/// <summary>The address that the browser did not take.</summary>
public sealed class UnopenedAddressParam : StartParameter
{
    public required string address;
}

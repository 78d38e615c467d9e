namespace Porchlight.Rooms;

// TODO(Rooms): everything.
/// <summary>Buys and places furniture.</summary>
public sealed class MetagameBuildingController : MetagameController
{
    public int OnBuyButtonPress(PlacablesList furnitureList, BuyItemButton? buyItemButton, bool wasButtonSource) => 0;

    public int OnBuyButtonPress(TierElement tierElement, BuyItemButton? buyItemButton, bool wasButtonSource) => 0;
}

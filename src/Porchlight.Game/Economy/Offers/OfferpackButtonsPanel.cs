namespace Porchlight.Economy;

// TODO(Economy): a HubIcons.Icon below this object for each running offer
/// <summary>The offers' icons in the hub.</summary>
public sealed class OfferpackButtonsPanel : Component
{
    public void Init() { }

    public void CreateCurrentOfferpacks() { }
}

namespace Porchlight.Economy;

// TODO(Economy): everything, and its icon in HubTemplate
/// <summary>The level chest's place in the hub.</summary>
public sealed class GiftPanel : Component
{
    public void Init() { }

    public void UpdateChests() { }
}

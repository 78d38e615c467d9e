namespace Porchlight.Economy;

/// <summary>Makes the button on its object open the shop.</summary>
public sealed class OpenShop : Component
{
    protected override void OnCreated() => Owner.Require<Button>().AddClickListener(() => BookmarkShop.TryToOpenShop("shop_button"));
}

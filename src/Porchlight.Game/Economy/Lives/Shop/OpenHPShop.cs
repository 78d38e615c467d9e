namespace Porchlight.Economy;

/// <summary>Makes the button on its object open the shop, for a player who wants lives.</summary>
public sealed class OpenHPShop : Component
{
    protected override void OnCreated() => Owner.Require<Button>().AddClickListener(() =>
        BookmarkShop.TryToOpenShop("hp_shop", new() { page = BookmarkShop.LivesPage }));
}

namespace Porchlight.Economy;

/// <summary>A page's place on the strip of the shop. Its content decides how wide it is.</summary>
public sealed class ShopPage : Component
{
    public required BookmarkButton bookmark;
    public ShopContent? content;

    public void Init(BookmarkShopConnector connector, Action onBuy, string source) => content?.CloneOwner(Owner).Init(connector, onBuy, source);

    public float GetWidth() => Owner.Rect.Width;

    public bool ShouldBeEnabled() => content?.ShouldBeEnabled() ?? false;
}

namespace Porchlight.Economy;

/// <summary>Base of the shop's pages.</summary>
public class ShopContent : Component
{
    protected BookmarkShopConnector? connector;
    protected Action? onBuy;
    protected string source = "";

    public virtual void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom) =>
        (connector, onBuy, source) = (shop, onBought, openedFrom);

    public virtual string IsActiveKey() => "shop.content.enabled";

    public virtual bool ShouldBeEnabled() => Manager.Get<ModelManager>().misc.GetBoolKey(IsActiveKey());

    protected void SetPageWidth(float width)
    {
        if (Owner.Parent is { } page)
            page.Rect.SizeDelta = page.Rect.SizeDelta with { X = width };
    }

    protected ShopListing Listing(IAPModel.Package package, string pageName, int index) => new(package, window: source, pageName, index)
    {
        onStart = () => connector?.EnableWait(),
        onFinish = () => connector?.DisableWait(),
        onSuccess = onBuy,
    };
}

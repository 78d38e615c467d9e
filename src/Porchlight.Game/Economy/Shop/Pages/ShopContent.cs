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

    /// <summary>A page is at least as wide as the view, so that its tab shows it whole and nothing of the next.</summary>
    protected void SetPageWidth(float width)
    {
        if (Owner.Parent is { } page)
            page.Rect.SizeDelta = page.Rect.SizeDelta with { X = MathF.Max(width, ShopTemplate.ViewWidth) };
    }

    protected ShopListing Listing(IAPModel.Package package, string pageName, int index) => new(package, window: source, pageName, index)
    {
        onStart = () => connector?.EnableWait(),
        onFinish = () => connector?.DisableWait(),
        onSuccess = onBuy,
    };
}

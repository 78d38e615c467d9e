namespace Porchlight.Economy;

// TODO(Economy): the shop's widgets
/// <summary>The widgets of <see cref="BookmarkShop"/>.</summary>
public sealed class BookmarkShopConnector : UIConnector;

// TODO(Economy): the package, its picture and its purchase
/// <summary>Base of everything that a page of the shop sells.</summary>
public class ShopItem : Component;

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
}

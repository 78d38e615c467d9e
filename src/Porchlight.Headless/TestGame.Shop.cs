namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Opens the shop over whatever is open, and lets its first page come to rest.</summary>
    public TestGame OpenShop(ShopStartParam? parameter = null)
    {
        BookmarkShop.TryToOpenShop("test", parameter);
        return Frames().UntilScreen(nameof(BookmarkShop)).Seconds(1.2);
    }

    /// <summary>Clicks "Offers", "Bundles", "Diamonds" or "Lives". A card on the page is named by its product's id.</summary>
    public TestGame TurnShopTo(string tab) => Click($"Shop/Tabs/{tab}").Seconds(0.8);

    /// <summary>Accepts the test store's question, and closes the window that thanks the player.</summary>
    public TestGame PayInStore() => Click("TestStore/Buy").Click("PaymentSuccess/Accept").Until(() => FindAll("PaymentSuccess") is []);

    /// <summary>Cancels in the test store, which the player has chosen and needs no window to hear of.</summary>
    public TestGame CancelInStore() => Click("TestStore/Cancel").Until(() => FindAll("TestStore") is []);

    /// <summary>Leaves the store without products, so that the shop cannot open.</summary>
    public TestGame EmptyTheStore()
    {
        Manager.Get<AbstractIAPManager>().productsList = [];
        return this;
    }
}

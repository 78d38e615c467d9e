namespace Porchlight.Workbench;

/// <summary>The shop's pages, and the windows of a purchase.</summary>
static class ShopScenes
{
    [Gallery("shop/pages"), Gallery("shop/pages-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("shop/pages-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Pages()
    {
        var game = TestGame.InRoom().SpendLives(2).Click("ShopButton").Seconds(1.5);
        Gallery.Shot("offers");
        game.TurnShopTo("Bundles");
        Gallery.Shot("bundles");
        game.TurnShopTo("Diamonds");
        Gallery.Shot("diamonds");
        game.TurnShopTo("Lives");
        Gallery.Shot("lives");
    }

    // Too few diamonds for the lives page opens the one window that says so, which leads to the diamonds.
    [Gallery("shop/lives-short"), Gallery("shop/lives-short-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("shop/lives-short-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void LivesShort() =>
        TestGame.InRoom().SpendLives(3).Click("ShopButton").Seconds(1.5).TurnShopTo("Lives").Click("Refill/Buy").Seconds(0.6);

    [Gallery("shop/purchase")]
    static void Purchase()
    {
        var game = TestGame.InRoom().OpenShop();
        game.Network.DelayReplies(1, "registerPayment");
        game.Click("OffersPage/hc.05/Buy").Seconds(0.6);
        Gallery.Shot("waiting");
        game.Seconds(1);
        Gallery.Shot("store");
        game.Click("TestStore/Cancel").Seconds(1);
        Gallery.Shot("cancelled");
        game.Click("OffersPage/hc.05/Buy").Click("TestStore/Buy").Seconds(1.5);
        Gallery.Shot("bought");
    }

    // Without the server, the payment cannot be registered and nothing is sold.
    [Gallery("shop/purchase-offline"), Gallery("shop/purchase-offline-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("shop/purchase-offline-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void PurchaseOffline()
    {
        var game = TestGame.InRoom().OpenShop();
        game.Network.DropRequests("registerPayment");
        game.Click("OffersPage/hc.05/Buy").Seconds(1.5);
    }

    // A store that has no room to book the purchase sells nothing, and names the full disk.
    [Gallery("shop/purchase-unbooked"), Gallery("shop/purchase-unbooked-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("shop/purchase-unbooked-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void PurchaseUnbooked()
    {
        var game = TestGame.InRoom().OpenShop();
        SafeFile.RefuseWrites(true);
        game.Click("OffersPage/hc.05/Buy").Click("TestStore/Buy").Until(() => game.IsShown("PaymentFailure")).Seconds(1);
    }
}

namespace Porchlight.Workbench;

static class BuyingScenes
{
    [Gallery("buying/purchase"), Gallery("buying/purchase-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Purchase()
    {
        var game = TestGame.InRoom().UntilSynced().Buy("wall").Buy("boxes").Seconds(2.5);
        Gallery.Shot("offers");
        game.Click("Buy sofa/Price").Seconds(0.5);
        Gallery.Shot("price");
        game.Click("Buy sofa/Confirm").Seconds(0.4);
        Gallery.Shot("coin");
        game.Click("StylePanel/Style2").Seconds(0.8);
        Gallery.Shot("styles");
        game.Click("StylePanel/Ok").Seconds(0.25);
        Gallery.Shot("placed");
        game.Seconds(2).HoldOn("sofa", 0.35);
        Gallery.Shot("long-press");
    }

    // The parlour's curtains stand high in the room, and their panel must still open below the top bar.
    [Gallery("buying/curtains"), Gallery("buying/curtains-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("buying/curtains-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Curtains()
    {
        var game = TestGame.InRoom().UntilSynced();
        var room = game.Hub.activeLevel;
        while (TestGame.OffersOf(room) is [var first, ..] && !TestGame.OffersOf(room).Contains("curtains"))
            TestGame.Furnish(room, first);
        game.Hub.metagameUIController.OfferWhatIsLeft();
        game.Seconds(1.5).Click("Buy curtains/Price").Seconds(0.6);
    }

    // The kitchen's larder stands by the right edge, beside the column of offers: its price opens clear of them, and over them.
    [Gallery("buying/larder-beside-offers-de", Locale = "de-DE"), Gallery("buying/larder-beside-offers-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("buying/larder-beside-offers-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void LarderBesideOffers()
    {
        var game = TestGame.Start(TestGame.OfferSetup).MeetOffersAt(13).UntilOffered(1, "larder");
        game.Offers.AddShownSlot(QuilletDownloader.roomEndPackKey);
        game.Offers.RiseOfferpackChanged();
        game.UntilIdle().Seconds(1.5);
        if (game.IsShown("Offer/Close"))
            game.Click("Offer/Close").UntilHub().Seconds(1);
        game.Click("Buy larder/Price").Seconds(0.6);
    }

    // Every piece's picture sits inside the round frame of its price, the rug's square cut included.
    [Gallery("buying/rug")]
    static void Rug() => TestGame.Start().UntilOffered(2, "rug").Seconds(1.5).Click("Buy rug/Price").Seconds(0.6);

    [Gallery("buying/graph-room")]
    static void GraphRoom() => TestGame.InRoom(1).Seconds(1);

    // Each task's price shows its own picture: the books, the map and the guestbook in the study, the seedlings, the baskets and the
    // lemon tree in the glasshouse.
    [Gallery("buying/task-prices")]
    static void TaskPrices()
    {
        var game = TestGame.Start();
        foreach (var room in new[] { 3, 4 })
        {
            var view = game.EnterRoom(room).Hub.activeLevel;
            while (view.GetElementsToBuy() is [var next, ..] offers)
            {
                if (offers.Any(offer => offer.PlacablesList is null))
                {
                    game.Hub.buyButtons.CreateBuyCategories(view);
                    game.Seconds(1);
                    Gallery.Shot(string.Join("-", offers.Where(offer => offer.PlacablesList is null).Select(offer => offer.Id)));
                }
                TestGame.Furnish(view, next.Id);
            }
        }
    }

    [Gallery("buying/no-coins-21x9", Aspect = 21f / 9)]
    static void NoCoins()
    {
        var game = TestGame.InRoom().UntilSynced();
        Manager.Get<CurrencyManager>().TryToBuyCurrency(game.Wallet.Coins);
        game.Pay("wall").Seconds(0.7);
    }

    [Gallery("buying/outro")]
    static void Outro()
    {
        var game = TestGame.InRoom().UntilSynced();
        game.Buy(game.FurnishAllButOne()).Until(() => game.IsShown("RoomOutro")).Seconds(3.6);
        Gallery.Shot("before");
        game.Seconds(3.4);
        Gallery.Shot("after");
        game.Seconds(3.9);
        Gallery.Shot("complete");
    }
}

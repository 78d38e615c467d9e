/*
 * Buys one bundle from the shop's button through the test store's window and checks that its goods
 * come once or not at all. Network faults are aimed by route at the registration or at the later
 * confirmation, and a cancel or a kill interrupts the purchase from the player's side. After a
 * fault the tests restore the network or restart the phone, then compare diamonds and glove
 * boosters with the two expected pairs. Further tests look products up by id, read the
 * registration request, and pin how prices and the words of thanks are written in three languages.
 */
using System.Globalization;
using System.Web;
using Porchlight.States;

namespace Porchlight.Tests.EconomyTests;

public class PurchaseTests
{
    const string BuyBundle = "OffersPage/bundle.08/Buy";
    const string Confirmation = RequestRoutes.ConfirmPayment;

    static IAPManager Purchases => Manager.Get<IAPManager>();

    /// <summary>
    /// A new player's goods: 5 diamonds and 3 glove boosters.
    /// </summary>
    static (int Diamonds, int Gloves) Untouched => (5, 3);

    /// <summary>
    /// The bundle adds 3500 diamonds and one glove booster to the untouched goods. A double grant
    /// would give (7005, 5), so comparing with this pair catches a loss as well as a repeat.
    /// </summary>
    static (int Diamonds, int Gloves) WithOneBundle => (3505, 4);

    static (int Diamonds, int Gloves) Goods(TestGame game) => (game.Wallet.Diamonds, game.Boosters.GetBoosterCount("GloveBooster"));

    static TestGame InShop() => TestGame.Start().UntilSynced().OpenShop();

    [GameTheory, InlineData("cancelled"), InlineData("offline"), InlineData("unanswered"), InlineData("refused")]
    public void A_purchase_that_fails_grants_nothing_and_can_be_tried_again(string how)
    {
        var game = InShop();
        // The cancelled case has no branch: its network stays whole, and the player's cancel comes
        // further down, in the store's window.
        switch (how)
        {
            case "offline": game.Network.GoOffline(); break;
            case "unanswered": game.Network.DelayReplies(3600, "registerPayment"); break;
            case "refused": game.Network.GarbleReplies("registerPayment"); break;
        }

        game.Click(BuyBundle);
        if (how is "offline" or "unanswered")
        {
            // The buyer hears within a few seconds that nothing was bought, not only that the game is offline.
            var clickedAt = Clock.RealTime;
            // The wait of 15 seconds is wider than the 6 allowed below, so a window that comes
            // late fails on the measured time and not on the wait.
            game.Until(() => game.FindAll("PaymentFailure").Count > 0, seconds: 15);
            Assert.InRange(Clock.RealTime - clickedAt, 0, 6);
            Assert.Contains(Texts.Get("payment.failure.unregistered", ""), game.TextsIn("PaymentFailure"));
            // That window is the word that the game is offline: the offline notice does not say it again.
            Assert.DoesNotContain(nameof(NoInternetPopup), game.Seconds(1).StateStack);
            game.Network.Restore();
            game.Click("PaymentFailure/Accept");
        }
        else if (how == "cancelled")
        {
            // A cancel is the player's own choice, not a failure to warn of.
            Assert.Empty(game.Click("TestStore/Cancel").Seconds(1).FindAll("PaymentFailure"));
        }
        else
            game.Click("TestStore/Buy").Click("PaymentFailure/Accept");
        // The refused case still has its replies garbled up to here, and the second try below
        // needs a working network.
        game.Seconds(1).Network.Restore();

        // The server's count is compared too, since a grant booked only there would not show in
        // the game's own numbers.
        Assert.Equal((Untouched, 3), (Goods(game), game.CountOnServer("GloveBooster")));
        Assert.False(Purchases.IsProductOwned("bundle.08"));
        // The same button must work again after the failure. Exactly one bundle on top of the
        // untouched goods also shows that the failed try was not paid out late.
        Assert.Equal(WithOneBundle, Goods(game.Click(BuyBundle).PayInStore()));
    }

    [Theory]
    [InlineData(0, false), InlineData(1, false), InlineData(2, false), InlineData(3, false), InlineData(20, false), InlineData(3, true)]
    public void A_kill_after_the_confirmation_neither_loses_nor_doubles_the_goods(int framesLater, bool replyLost)
    {
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            game.UntilSynced().OpenShop();
            if (replyLost)
                game.Network.LoseReplies(Confirmation);
            // The wait ends when the store has its answer from the player. The extra frames then
            // move the kill to different points between that answer and the grant.
            game.Click(BuyBundle).Click("TestStore/Buy").Until(() => !Purchases.billing.IsAskingPlayer).Frames(framesLater);
        });

        // Goods lost in the kill would leave (5, 3), and goods granted both before and after it
        // would give (7005, 5).
        Assert.Equal(WithOneBundle, phone.KillAndRestart().Ask(game => Goods(game.Frames(2).UntilSynced())));
        // A receipt still held would mean that the store counts the purchase as unfinished. ToList
        // runs the query inside the callback, while the game it reads is at hand.
        Assert.DoesNotContain(true, phone.Ask(_ => Purchases.billing.Products.Select(product => product.HasReceipt).ToList()));
    }

    [GameTheory, InlineData(false), InlineData(true)]
    public void A_confirmation_whose_reply_goes_astray_is_granted_late_and_once(bool garbled)
    {
        var game = InShop();
        game.FrameSeconds = 1.0 / 30;
        if (garbled)
            game.Network.GarbleReplies(Confirmation);
        else
            game.Network.LoseReplies(Confirmation);

        // The network comes back only once the game has given up on the reply, so the grant has to
        // come from a later attempt and not from the first answer.
        game.Click(BuyBundle).Click("TestStore/Buy").UntilScreen(nameof(NoInternetPopup)).Network.Restore();
        game.Until(() => game.IsShown("PaymentSuccess"));

        Assert.Equal(WithOneBundle, Goods(game));
        // The bundle's hour of unlimited lives is already running when it is read, so a little
        // less than 60 minutes must pass.
        Assert.True(Manager.Get<EnergyManager>().GetTimeToInfinityEnd() > TimeSpan.FromMinutes(59));
    }

    [GameFact]
    public void The_player_may_take_their_time_and_leave_the_shop_while_the_store_asks()
    {
        // Collects what onClose is called with, so that both the number of calls and their
        // argument can be checked.
        var closings = new List<bool>();
        var game = TestGame.Start().UntilSynced().Open<SettingsState>().OpenShop(new() { closeAfterBuy = true, onClose = closings.Add });
        game.FrameSeconds = 1.0 / 30;

        // An unanswered registration fails within 6 seconds, so 17 seconds show that no such limit
        // runs while the store waits for the player.
        game.Click(BuyBundle).Seconds(17);
        Assert.Equal(nameof(BookmarkShop), game.TopScreen);
        // The shop is left first and the payment made afterwards, so the goods must arrive without
        // the screen that started the purchase.
        game.Back().PayInStore().Frames(2);

        Assert.Equal((nameof(SettingsState), WithOneBundle), (game.TopScreen, Goods(game)));
        // Going back closes the shop once, with false. The payment that follows must not report a
        // second closing, though closeAfterBuy is set.
        Assert.Equal([false], closings);
    }

    [GameFact]
    public void A_purchase_is_registered_in_cents_and_makes_the_player_a_payer()
    {
        var game = InShop().Click(BuyBundle).PayInStore();

        // Single also fails when the registration was sent twice.
        var sent = HttpUtility.ParseQueryString(game.Network.RequestsTo("IAP/registerPayment").Single().Body!);
        // 7.99 is sent as 799.00, in cents but still with two decimals. The null means that
        // bundleName is absent from the body, not that it is empty.
        Assert.Equal(("799.00", "frontshop", "0", null), (sent["price"], sent["source"], sent["quilletId"], sent["bundleName"]));
        Assert.Contains("Player set to PAYER", string.Concat(game.LogLines));
        Assert.Contains("[af_revenue, 7.99]", string.Concat(game.LogLines));
    }

    [GameTheory, InlineData("hc.1", "hc.1"), InlineData("offer.01", "offer.01.T1"), InlineData("", ""), InlineData("hc.7", "")]
    public void An_exact_id_wins_over_one_that_contains_it(string asked, string found)
    {
        TestGame.Start();
        // The longer hc.10 stands before hc.1, so a search that took the first id containing
        // "hc.1" would return the wrong one. For offer.01 there is no exact entry, and offer.01.T1
        // is found because it contains it.
        Purchases.additionalData = [new("hc.10"), new("hc.1"), new("offer.01.T1")];
        Assert.Equal(found, Purchases.GetProductInfo(asked).ID);
    }

    [GameFact]
    public void The_test_store_prices_every_registered_product()
    {
        TestGame.Start().UntilSynced();
        Assert.All(Purchases.productsList!, product => Assert.EndsWith(".99 USD", Purchases.GetProductPrice(product.ID)));
        Assert.Equal("", Purchases.GetProductPrice("hc.0"));
    }

    // The store says how many decimals a currency has; the player's language says how its number is written.
    [GameTheory]
    [InlineData("en-US", "4.99", "US$4.99", "USD", "4.99 USD"), InlineData("en-US", "1234.56", "1 234,56 zł", "PLN", "1,234.56 PLN")]
    [InlineData("en-US", "12", "Fr. 12.00", "CHF", "12.00 CHF"), InlineData("en-US", "30.01", "NT$30.01", "twd", "31 twd")]
    [InlineData("en-US", "500", "¥500", "JPY", "500 JPY")]
    [InlineData("de-DE", "4.99", "$4.99", "USD", "4,99 USD"), InlineData("de-DE", "1234.56", "1 234,56 zł", "PLN", "1.234,56 PLN")]
    [InlineData("ru-RU", "4.99", "$4.99", "USD", "4,99 USD"), InlineData("ru-RU", "1234.56", "1 234,56 zł", "PLN", "1\u00a0234,56 PLN")]
    public void A_price_is_shown_with_its_currency_code_in_the_players_way(string locale, string price, string text, string currency, string shown)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale });
        // Attributes cannot hold decimals, so the price comes as text and is parsed the same way
        // whatever the locale under test.
        var product = new StoreProduct("hc.01", ProductKind.Consumable, decimal.Parse(price, CultureInfo.InvariantCulture), text, currency);
        // Fr. 12.00 keeps two decimals although the price is 12, and ¥500 has none. The twd row
        // differs: 30.01 becomes 31, rounded up to a whole number, and the code keeps its lower
        // case.
        Assert.Equal(shown, ShownPrice.Of(product));
    }
}

public class PurchaseWordsTests
{
    [GameTheory]
    [InlineData("en-US", ".99 USD", "You got 3,500 diamonds, 1h of unlimited lives, 7 boosters. Enjoy!")]
    [InlineData("de-DE", ",99 USD", "Du hast 3.500 Diamanten, unbegrenzte Leben für 1\u00a0Std., 7 Booster erhalten. Viel Spaß!")]
    [InlineData("ru-RU", ",99 USD", "Вы получили 3\u00a0500 алмазов, бесконечные жизни на 1\u00a0ч, 7 бустеров. Приятной игры!")]
    public void The_store_asks_the_card_s_price_and_the_thanks_name_what_came(string locale, string cents, string thanks)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced().OpenShop();
        // Only the ending is pinned, which is enough to check the decimal mark. The full text is
        // then looked for in the store's window, so card and store must agree.
        var price = Manager.Get<IAPManager>().GetProductPrice("bundle.08");
        Assert.EndsWith(cents, price);
        game.Click("OffersPage/bundle.08/Buy").Until(() => game.IsShown("TestStore")).Seconds(0.5);
        Assert.Contains(price, game.Texts);
        game.Click("TestStore/Buy").Until(() => game.IsShown("PaymentSuccess"));
        Assert.Contains(thanks, game.Texts);
    }
}

namespace Porchlight.Tests.EconomyTests;

public class ShopTests
{
    static string LitTab => World.FindAll<BookmarkButton>().Single(tab => tab.selected == true).Owner.Name;

    [GameFact]
    public void The_tabs_move_the_strip_and_follow_it()
    {
        var game = TestGame.InRoom().Click("ShopButton").Click("MoreOffers").Seconds(1);
        Assert.Equal("Bundles", LitTab);
        foreach (var tab in (string[])["Diamonds", "Lives", "Offers"])
        {
            game.TurnShopTo(tab);
            Assert.Equal(tab, LitTab);
        }

        game.Hover("Shop/Scroll").Scroll(-40).Seconds(1.5);
        Assert.Equal("Lives", LitTab);
        game.Click("Shop/Close").UntilHub();
    }

    // The Diamonds and Lives tabs both landed on a bundle card cut at the view's left edge, and later on one shared place.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void Each_tab_lands_at_the_start_of_its_own_page_and_lights_itself(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale, Aspect = aspect }).OpenShop();
        var view = game.Find("Shop/Scroll").Rect.World;
        foreach (var tab in (string[])["Diamonds", "Lives", "Bundles", "Offers", "Lives"])
        {
            game.TurnShopTo(tab).Seconds(1);
            var page = game.Find($"{tab}Slot").Rect.World;
            Assert.True(MathF.Abs(page.X - view.X) < 1, $"{tab}: {page} in {view}");
            Assert.Equal([tab], World.FindAll<BookmarkButton>().Where(bookmark => bookmark.selected == true).Select(lit => lit.Owner.Name));
        }
    }

    // Side by side on the first page, the German "Für 9,99 USD" was drawn smaller than "Für 4,99 USD", and "30 Min." than "1 Std.".
    [GameTheory, InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("en-US", 16f / 9)]
    public void A_pages_like_texts_read_at_one_size(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale, Aspect = aspect }).OpenShop();
        foreach (var tab in (string[])["Offers", "Bundles", "Diamonds"])
        {
            game.TurnShopTo(tab).Seconds(1);
            var page = game.Find($"{tab}Slot");
            var buttons = page.FindAllInChildren<Button>().Where(button => button.Owner.Name == "Buy")
                .Select(button => (kind: "Buy", label: button.Owner.FindInChildren<Label>()!));
            var amounts = page.FindAllInChildren<Label>().Where(label => label.Owner.Parent?.Name is "Diamonds" or "Lives" && label.Text != "")
                .Select(label => (kind: label.Owner.Parent!.Name, label));
            var rows = buttons.Concat(amounts).GroupBy(entry => (entry.kind, MathF.Round(entry.label.Owner.Rect.Size.X))).ToList();
            Assert.Contains(rows, row => row.Key.kind == "Buy");
            // A price reads as a price alone on every button, as it does on the offers: "Für 3,99 USD" stood beside "0,99 USD".
            Assert.All(buttons, entry => Assert.Matches(@"^\P{L}*(USD|\$)\P{L}*$", entry.label.Text));
            foreach (var row in rows)
            {
                List<Label> labels = [.. row.Select(entry => entry.label)];
                Assert.All(labels, label => Assert.False(label.Overflows, label.Text));
                Assert.True(labels.Select(label => label.FittedFontSize).Distinct().Count() == 1,
                    $"{tab}: {string.Join(", ", labels.Select(label => $"{label.Text} at {label.FittedFontSize}"))}");
            }
        }
    }

    // At 21:9 the shop kept its 16:9 width: the fifth bundle was cut off while a ninth of the screen stayed empty at each side.
    [GameTheory, InlineData(4f / 3, 2), InlineData(16f / 9, 4), InlineData(21f / 9, 5)]
    public void The_shop_grows_with_a_wide_screen_and_keeps_its_frame_and_arrows_on_it(float aspect, int wholeBundles)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect }).OpenShop().TurnShopTo("Bundles").Seconds(1);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var view = Canvas.ScreenRectOf(game.Find("Shop/Scroll"));
        var whole = game.Find("BundlesPage").FindAllInChildren<Button>().Where(button => button.Owner.Name == "Buy")
            .Select(buy => Canvas.ScreenRectOf(buy.Owner)).Count(buy => buy.X >= view.X && buy.Right <= view.Right);

        var frame = Canvas.ScreenRectOf(game.Find("Shop/Stall/Panel"));

        Assert.True(frame.X >= 0 && frame.Right <= screen.Right, $"the frame {frame} leaves {screen}");
        Assert.True(whole >= wholeBundles, $"{whole} of the bundles' buttons are whole in the view at {view}");
        if (aspect > 16f / 9)
        {
            Assert.True(view.Width >= screen.Width - 320, $"the view {view} on {screen}");
            Assert.All(new[] { "Shop/Earlier", "Shop/Further" }.Select(name => Canvas.ScreenRectOf(game.Find(name))),
                arrow => Assert.True(arrow.X >= 0 && arrow.Right <= screen.Right, $"{arrow} leaves {screen}"));
        }
    }

    // The plus beside the lives opened the shop on its offers, and so did the plus beside the diamonds.
    [GameTheory, InlineData("Lives/Plus", "Lives"), InlineData("Diamonds/Plus", "Diamonds")]
    public void A_plus_in_the_top_bar_opens_the_shop_on_its_own_page(string plus, string tab)
    {
        var game = TestGame.InRoom(0).Click(plus).UntilScreen(nameof(BookmarkShop)).Seconds(1);

        var view = game.Find("Shop/Scroll").Rect.World;
        Assert.True(MathF.Abs(game.Find($"{tab}Slot").Rect.World.X - view.X) < 1);
        Assert.Equal([tab], World.FindAll<BookmarkButton>().Where(bookmark => bookmark.selected == true).Select(lit => lit.Owner.Name));
    }

    // The largest amounts read "12500" and "60000", where each language groups the digits of a larger number its own way.
    [GameTheory]
    [InlineData("en-US", "1,600|28,000|60,000"), InlineData("de-DE", "1.600|28.000|60.000"), InlineData("ru-RU", "1\u00a0600|28\u00a0000|60\u00a0000")]
    public void The_diamonds_page_groups_the_digits_of_its_amounts_as_the_language_does(string locale, string amounts)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale }).OpenShop().TurnShopTo("Diamonds").Seconds(1);
        var shown = game.TextsIn("DiamondsSlot");
        Assert.All(amounts.Split('|'), amount => Assert.Contains(amount, shown));
        Assert.DoesNotContain("60000", shown);
    }

    // "Ask for lives" took two lines in German and Russian on a button with room for one.
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_lives_page_fits_its_texts_with_a_community_to_ask(string locale)
    {
        var game = TestGame.Start(TestGame.OfferSetup with { Locale = locale }).MeetOffersAt(7).OpenShop().TurnShopTo("Lives").Seconds(1);

        Assert.True(game.IsShown("LivesPage/Status/Request"));
        Assert.Empty(game.Find("LivesPage").FindAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
    }

    // With every life there and no community to ask, the card of lives held only a small heart and "5".
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_card_of_lives_says_they_are_full(string locale)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale }).OpenShop().TurnShopTo("Lives").Seconds(1);

        Assert.Contains(Texts.Get("lives.full", "?"), game.TextsIn("LivesPage/Status"));
        Assert.Empty(game.Find("LivesPage").FindAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
    }

    // Every way from too few diamonds landed on the Offers page, and the lives page said so in a window of its own with only "OK".
    static readonly Dictionary<string, Func<TestGame, TestGame>> shortOfDiamonds = new()
    {
        ["the lives page"] = game => game.SpendLives(3).OpenShop().TurnShopTo("Lives").Click("Refill/Buy").Seconds(1).Click("Generic/Main"),
        ["more moves"] = game => game.EnterLevel(SampleBoards.Hopeless).RunOutOfMoves().Seconds(1).Click("Buy"),
        ["one life"] = game => game.SpendLives(5).OpenPopup(nameof(NoEnergyPopup)).Click("Pay"),
        ["the window itself"] = game => game.OpenPopup(nameof(GenericPopup)).Click("Generic/Main"),
    };

    public static TheoryData<string> WaysShortOfDiamonds => [.. shortOfDiamonds.Keys];

    [GameTheory, MemberData(nameof(WaysShortOfDiamonds))]
    public void Too_few_diamonds_lead_to_the_page_that_sells_them(string way)
    {
        var game = shortOfDiamonds[way](TestGame.Start().UntilSynced()).UntilScreen(nameof(BookmarkShop)).Seconds(1.5);

        Assert.Equal("Diamonds", LitTab);
        Assert.True(MathF.Abs(game.Find("DiamondsSlot").Rect.World.X - game.Find("Shop/Scroll").Rect.World.X) < 1);
        Assert.Single(game.StateStack, state => state == nameof(BookmarkShop));
    }

    [GameFact]
    public void The_lives_page_short_of_diamonds_says_so_in_the_one_window_that_may_be_closed()
    {
        var game = TestGame.Start().UntilSynced().SpendLives(3).OpenShop().TurnShopTo("Lives").Click("Refill/Buy").Seconds(1);

        // The button does not offer to go to the shop that is open: it turns the page.
        Assert.Contains(Texts.Get("no.diamonds.button.page", "?"), game.TextsIn("Generic"));
        Assert.DoesNotContain(Texts.Get("no.diamonds.button", "?"), game.Texts);
        Assert.Empty(game.FindAll("PaymentFailure"));
        game.Click("Generic/Close").Until(() => game.FindAll("Generic") is []);
        Assert.Equal("Lives", LitTab);
        Assert.Equal((2, 5), (game.Lives, game.Wallet.Diamonds));
    }

    [GameFact]
    public void A_player_short_of_diamonds_buys_some_and_gets_the_moves()
    {
        var game = TestGame.Start().UntilSynced().EnterLevel(SampleBoards.Hopeless).RunOutOfMoves();
        game.Click("Buy").Click("DiamondsPage/hc.05/Buy").PayInStore().UntilScreen("Minigame").UntilSynced();

        Assert.Equal(5 + 2800 - 900, game.Wallet.Diamonds);
        game.Until(() => SessionInfo.current.moves == 5);
    }

    [GameFact]
    public void A_player_short_of_diamonds_buys_a_bundle_and_gets_the_superstars()
    {
        var game = TestGame.Start().UntilSynced();
        var done = false;
        Manager.Get<CurrencyManager>().ShowNoClaps(2, null, () => done = true);
        game.Click("BuyClapps/Pay").TurnShopTo("Bundles").Click("BundlesPage/bundle.02/Buy").Click("TestStore/Buy").Until(() => done);

        Assert.Equal((600, 5 + 800 - 100, 7), game.UntilSynced().Wallet);
        Assert.Empty(game.StateStack);
    }
}

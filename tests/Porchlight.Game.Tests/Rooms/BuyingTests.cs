/*
 * Plays through purchases in the rooms by pointer and Escape, and checks the wallet, the room's
 * record, the state stack and the requests sent. A first press shows a price, a second pays, and a
 * style panel then settles how the piece looks, sometimes for superstars. Many tests start from
 * InParlour, which waits until the game is synced and fixes the frame length. The refusal tests
 * empty a balance in the server's books, so a purchase succeeds locally first and is undone once
 * the reply arrives.
 */
using Newtonsoft.Json.Linq;

namespace Porchlight.Tests.RoomsTests;

public sealed class BuyingTests
{
    [GameFact]
    public void The_first_press_shows_the_price_and_only_the_second_pays()
    {
        var game = InParlour().Click("Buy wall/Price").Seconds(0.4);
        // An open price blocks the other offers, so the boxes cannot be clicked until the wall's
        // price is cancelled. The 600 coins are untouched at this point.
        Assert.Equal((600, false), (game.Wallet.Coins, game.CanClick("Buy boxes/Price")));

        game.Click("Buy wall/Cancel").Seconds(0.5);
        Assert.True(game.CanClick("Buy boxes/Price"));

        // The extra press straight after paying must not pay again: the balance falls once, from
        // 600 to 500, and a single request leaves.
        game.Pay("wall").PointerDown().PointerUp().ChooseStyle(1).UntilSynced().UntilHub();
        Assert.Equal((500, 1), (game.Wallet.Coins, game.RoomRecord.GetPlacedObject("wall")));
        Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece));
        Assert.Contains("1/9", game.Texts);
        Assert.True(game.IsShown("Buy garden"));
    }

    [GameFact]
    public void The_second_press_of_a_double_click_on_a_price_buys_nothing()
    {
        // The sofa comes on offer after the wall and the boxes. Syncing and resting before the
        // balance is read keeps their own payments out of the comparison.
        var game = InParlour().Buy("wall").Buy("boxes").UntilSynced().Seconds(1);
        var coins = game.Wallet.Coins;
        // At 30 frames a second the quick clicks follow the first by 0, 2 or 4 frames, up to about
        // 0.13 seconds. The last case presses after 2 frames and holds for 0.4 seconds, so letting
        // go late must not count as a fresh press either.
        Action<TestGame>[] secondPresses =
        [
            .. ((int[])[0, 2, 4]).Select(frames => (Action<TestGame>)(game => game.Frames(frames).Click(Input.PointerPosition))),
            game => game.Frames(2).PointerDown().Seconds(0.4).PointerUp(),
        ];
        foreach (var secondPress in secondPresses)
        {
            secondPress(game.Click("Buy sofa/Price"));
            game.Seconds(0.5);
            Assert.Equal((true, coins, false), (game.Hub.buyButtons.IsAnyPanelOpen, game.Wallet.Coins, game.RoomRecord.WasCategoryBought("sofa")));
            // Cancelling closes the price again, so each variant begins with a first press on a
            // closed offer.
            game.Click("Buy sofa/Cancel").Seconds(0.5);
        }

        // Paying at a normal pace must still work after the ignored presses; otherwise a button
        // that had gone dead would pass the loop.
        game.Pay("sofa").Until(() => game.IsStylePanelOpen);
        Assert.True(game.RoomRecord.WasCategoryBought("sofa") && game.Wallet.Coins < coins);
    }

    // A story ended under the player's pointer, and two quick clicks, the first of which opened the price that appeared there, bought
    // the piece.
    [GameFact]
    public void Two_quick_clicks_after_a_story_buy_nothing_and_a_press_after_a_rest_buys()
    {
        var game = TestGame.InRoom(0, new GameSetup { TellsStory = true }).UntilSynced().EarnCoins(30);
        game.FrameSeconds = 1.0 / 60;
        foreach (var piece in (string[])["wall", "boxes", "garden"])
            game.Seconds(2).ReadDialogues().UntilHub().Buy(piece);

        var arrow = game.Until(() => game.Story.currentCanvas?.speechBubble.nextArrow.ActiveInScene == true).Story.currentCanvas!.speechBubble.nextArrow;
        // The arrow's place is taken while the speech bubble is still up, because reading the
        // dialogue to its end removes it.
        var spot = Canvas.ScreenCenterOf(arrow);
        game.ReadDialogues();
        var (bought, coins) = (game.RoomRecord.boughtItems.Count, game.Wallet.Coins);
        // The condition acts as well as tests: each time it is asked, it clicks the spot and runs
        // six frames, a tenth of a second, until a price opens under the pointer.
        game.Until(() => game.Click(spot).Frames(6).Hub.buyButtons.IsAnyPanelOpen);
        var price = game.Hub.buyButtons.buyButtons.Single(button => button.IsButtonActive());
        // This click comes within about 0.4 seconds of the price opening and must be ignored. The
        // full second that follows is the rest after which the same button pays.
        game.Seconds(0.3).Click(Canvas.ScreenCenterOf(price.secondButton.Owner)).Seconds(1);

        Assert.Equal((bought, coins, false), (game.RoomRecord.boughtItems.Count, game.Wallet.Coins, game.IsStylePanelOpen));

        game.Click(price.secondButton).Until(() => game.RoomRecord.boughtItems.Count == bought + 1);
        Assert.True(game.Wallet.Coins < coins);
    }

    [GameFact]
    public void Without_coins_nothing_is_bought_and_a_hand_points_at_the_level()
    {
        var game = InParlour();
        // Spending 550 of the 600 coins leaves 50, too few for the wall, which costs 100.
        Manager.Get<CurrencyManager>().TryToBuyCurrency(550);

        game.Pay("wall").Seconds(0.6);

        Assert.Contains("Not enough coins!", game.Texts);
        Assert.True(game.IsShown("Hand"));
        Assert.Empty(game.RoomRecord.boughtItems);
        // The refusal must also close the price, or the boxes would stay blocked.
        Assert.True(game.CanClick("Buy wall/Price") && game.CanClick("Buy boxes/Price"));
    }

    [GameFact]
    public void Only_a_long_press_restyles_and_cancelling_brings_the_old_style_back()
    {
        var game = InParlour().Buy("wall", style: 1).UntilHub().Seconds(1);
        // A hold of 0.4 seconds is too short to open the panel; the default hold of the next step
        // is long enough.
        Assert.False(game.HoldOn("wall", 0.4).Seconds(0.5).IsStylePanelOpen);

        game.HoldOn("wall").Click("StylePanel/Style2");
        var wall = game.Hub.activeLevel.GetListByName("wall")!;
        Assert.Equal(2, wall.activeIndex);
        var colors = Manager.Get<ColorManager>();
        var shown = World.FindAll<StyleSlot>().Where(slot => slot.Owner.ActiveInScene).ToList();
        Assert.Equal(3, shown.Count);
        // Both the name of the colour and the colour drawn are compared, so a slot whose name
        // changed without being repainted fails. Style2 was just clicked and is the one slot to be
        // shown as selected.
        Assert.All(shown, slot =>
        {
            var name = slot.Owner.Name == "Style2" ? StyleSlot.SelectedColor : StyleSlot.DeselectedColor;
            Assert.Equal((name, colors.GetColorForName(name)), (slot.card.Owner.Find<ColorController>()?.colorName, slot.card.Color));
        });

        game.Click("StylePanel/Cancel").UntilHub();
        // Clicking a style previews it in the room without recording it, so cancelling has to
        // bring the active index back from 2 to 1. The 500 coins show that restyling cost nothing.
        Assert.Equal((1, 1, 500), (wall.activeIndex, game.RoomRecord.GetPlacedObject("wall"), game.Wallet.Coins));
    }

    [GameFact]
    public void A_premium_style_is_refused_without_superstars_and_otherwise_paid_once()
    {
        var game = InParlour().Buy("wall").Buy("boxes").UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        game.Pay("sofa").UntilSynced();
        // Taking four superstars away makes the premium style too dear, and the same four are
        // given back below, so the final balance of 3 reflects one payment.
        superstars.MakeLocalChange(-4, Report.Never);

        game.ChooseStyle(2).Seconds(0.5);
        Assert.Contains("Not enough superstars!", game.Texts);
        Assert.True(game.IsStylePanelOpen);

        superstars.MakeLocalChange(4, Report.Never);
        // The style is chosen a second time through a long press. As it is already owned, no
        // second request may leave and the balance must not fall again.
        game.ChooseStyle(2).UntilHub().Seconds(1).HoldOn("sofa").ChooseStyle(2).UntilSynced();
        Assert.Equal((3, 2), (game.Wallet.Superstars, game.RoomRecord.GetPlacedObject("sofa")));
        Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyStyle));
    }

    // The superstars were spent behind the game's back, so the server turns the style down: it does not stay placed for nothing.
    [GameFact]
    public void A_premium_style_that_the_server_turns_down_is_taken_back_and_the_player_is_told()
    {
        var game = InParlour().Buy("wall").Buy("boxes").UntilSynced();
        game.Pay("sofa").UntilSynced();
        var (room, superstars) = (game.Hub.activeLevel.Owner.Name, game.Wallet.Superstars);
        // The balance is emptied after the sofa itself has been paid for and synced, so the
        // refusal can concern nothing but the style.
        BackendBooks.Set(game.Surroundings, PlayerId.GetId(), "superstar", 0);

        game.ChooseStyle(2).UntilHub().UntilSynced().Until(() => game.Texts.Contains(LevelManager.StyleTakenBack.English));

        Assert.Equal(409, Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyStyle)).Status);
        Assert.False(game.RoomRecord.IsPremiumBought(LevelManager.GetPremiumItemString(room, "sofa", 2)));
        Assert.Equal((0, 0), (game.RoomRecord.GetPlacedObject("sofa"), game.Hub.activeLevel.GetListByName("sofa")!.activeIndex));
        // The price returns to the local wallet, while the server's record stays at the 0 written
        // above.
        Assert.Equal((superstars, 0), (game.Wallet.Superstars, game.ServerRecord().superstar));
        Assert.Single(game.LogLines, line => line.StartsWith($"The rooms held the style {room}.sofa.2,", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_purchase_waits_under_a_popup_and_its_panel_outlives_one()
    {
        // Going back right after paying opens the question about leaving the game before the style
        // panel can appear. The panel has to wait for as long as that popup stands, here two
        // seconds.
        var game = InParlour().Pay("wall").Back().UntilScreen(nameof(States.ExitGameState)).Seconds(2);
        Assert.False(game.IsStylePanelOpen);

        game.Back().Until(() => game.IsStylePanelOpen).Seconds(0.5);
        // With the panel open, neither the play button nor another offer may be within reach.
        Assert.False(game.CanClick("PlayButton/Play") || game.IsShown("Buy boxes/Price"));

        game.ChooseStyle(2).UntilHub().Click("Buy boxes/Price");
        Assert.Equal(2, game.RoomRecord.GetPlacedObject("wall"));
    }

    // Escape in the panel of a piece just bought asked whether to quit the game.
    [GameFact]
    public void Escape_takes_a_piece_just_bought_in_a_style_that_costs_nothing_more_and_cancels_a_restyling()
    {
        var game = InParlour().Buy("wall").Buy("boxes").UntilSynced();
        var superstars = game.Wallet.Superstars;

        // Style 2 costs superstars and is merely previewed here. Escape must settle for style 0,
        // leaving the balance alone and opening no popup about quitting.
        game.Pay("sofa").Until(() => game.IsStylePanelOpen).Click("StylePanel/Style2").Back().UntilHub().UntilSynced();
        Assert.Equal((superstars, 0), (game.Wallet.Superstars, game.RoomRecord.GetPlacedObject("sofa")));
        Assert.Equal([nameof(States.RoomGameplay)], game.StateStack);

        // For a piece already owned, Escape means cancel: the preview of style 1 is dropped and
        // style 0 remains.
        game.Seconds(1).HoldOn("sofa").Click("StylePanel/Style1").Back().UntilHub();
        Assert.Equal((0, 0), (game.RoomRecord.GetPlacedObject("sofa"), game.Hub.activeLevel.GetListByName("sofa")!.activeIndex));
        Assert.Equal([nameof(States.RoomGameplay)], game.StateStack);
    }

    [GameFact]
    public void A_graph_room_moves_on_with_each_purchase_even_when_a_task_has_no_scene()
    {
        // The piece b stands in the second tier, so it is offered after both a and the task are
        // done. The task names a template that does not exist, which must not hold up the room.
        TinyRooms.Use("""
            {
              "kind": "room",
              "layers": [{ "category": "a", "at": [860, 440] }, { "category": "b", "at": [1300, 500] }],
              "tiers": [[["a", "sweep"]], [["b"]]],
              "tasks": [{ "id": "sweep", "template": "missing", "button": [330, 600] }]
            }
            """);
        var game = TestGame.InRoom().UntilSynced();

        game.Buy("a").Buy("sweep").Click("Buy b/Price").UntilSynced();

        // The last click shows the price of b without paying, so two payments of 199 leave 202
        // coins, and two of three steps are done.
        Assert.Equal(600 - 2 * 199, game.Wallet.Coins);
        Assert.Contains("2/3", game.Texts);
    }

    [GameFact]
    public void Winnings_wait_while_the_hub_is_covered_and_each_arrives_once()
    {
        var game = InParlour();
        var arrivals = 0;
        // Two winnings share this callback. A count of 1 after three seconds under the popup shows
        // that the second is held back, and 2 after closing it shows that neither is lost or
        // repeated.
        game.Hub.GetConnector().roomFx.OnMinigameFinish(true, false, true, () => arrivals++, false);

        game.Back().Seconds(3);
        Assert.Equal(1, arrivals);

        game.Back().Seconds(3);
        Assert.Equal(2, arrivals);
    }

    // The price showed its kind's icon, which drew another piece: the fireplace a potted plant, the floor a toolbox.
    [GameFact]
    public void In_every_room_each_offer_can_be_reached_and_its_price_shows_the_piece_itself()
    {
        var game = TestGame.Start();
        game.FrameSeconds = 1.0 / 30;
        foreach (var room in RoomList.All)
        {
            var view = game.EnterRoom(room.index).Hub.activeLevel;
            // The pattern takes the first offer and the whole list together, and the loop ends
            // when a room has nothing left to offer. The offers are asked for anew each round, as
            // furnishing one piece can open others.
            while (TestGame.OffersOf(view) is [var next, ..] offers)
            {
                // The buttons are built again for the current offers and given time to appear
                // before they are tested.
                game.Hub.buyButtons.CreateBuyCategories(view);
                game.Seconds(0.4);
                Assert.All(offers, id => Assert.True(game.CanClick($"Buy {id}/Price"), $"{room.name}: {id}"));
                Assert.All(game.Hub.buyButtons.buyButtons, button => Assert.Contains(
                    Path.GetFileName(button.image.Sprite?.Name ?? ""), OwnPictures(button, room.assetBundleName)));
                TestGame.Furnish(view, next);
            }
        }
    }

    // In Russian the sofa's name wrapped onto a second line of the style panel's one-line ribbon.
    [GameFact]
    public void A_long_name_shrinks_on_the_one_line_ribbon_of_the_style_panel()
    {
        var game = TestGame.InRoom(setup: GameSetup.Default with { Locale = "ru-RU" }).UntilSynced().Buy("wall").Buy("boxes");

        game.Pay("sofa").Until(() => game.IsStylePanelOpen).Seconds(0.5);

        var name = game.Find("StylePanel/Ribbon/Heading").Require<Label>();
        Assert.Equal((1, false), (name.LineCount, name.Overflows));
        // The fitted size must be below the set one, which proves that this name really needed
        // shrinking; a name that fits anyway would make the check above worthless.
        Assert.True(name.FittedFontSize < name.FontSize, $"{name.Text} at {name.FittedFontSize}");
    }

    // The style panel covered the sofa's lower half and the whole tea table, so the player chose a style for a piece out of sight.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3)]
    public void The_piece_being_styled_stands_above_the_panel_and_the_room_settles_back_after(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect }).UntilSynced().Buy("wall").Buy("boxes");
        var room = game.Hub.activeLevel.Owner;
        // The room's place is noted before the panel opens, since the room is moved to keep the
        // piece in sight and must return exactly here.
        var home = Canvas.ScreenRectOf(room);

        game.Pay("sofa").Until(() => game.IsStylePanelOpen).Seconds(1);
        string[] tables = ["table-round", "table-chest", "table-gilt"];
        // The round ends on style 0, so the Ok below confirms a style that costs no superstars.
        // The same index picks the table that belongs to each style.
        foreach (var style in (int[])[2, 0])
        {
            game.Click($"StylePanel/Style{style}").Seconds(0.6);
            var sofa = game.Hub.activeLevel.GetListByName("sofa")!.alreadySpawned[style];
            Rect[] piece = [Canvas.ScreenRectOf(sofa), Canvas.ScreenRectOf(room.Child(tables[style]))];
            Rect[] panel = [Canvas.ScreenRectOf(game.Find("StylePanel/Window")), Canvas.ScreenRectOf(game.Find("StylePanel/Ribbon"))];
            // Sofa and table are each compared with both the window and the ribbon, which are
            // separate rectangles on the screen.
            Assert.DoesNotContain(piece, part => panel.Any(part.Overlaps));
        }

        game.Click("StylePanel/Ok").Seconds(1.5);
        Assert.Equal(home, Canvas.ScreenRectOf(room));
    }

    // The wallpaper's price stood over the cuckoo clock and pointed at the bare wall beside it, so it read as the clock's price.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void The_wallpaper_price_stands_on_bare_wall_clear_of_the_clock(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect }).UntilSynced().Seconds(1);
        var clock = Canvas.ScreenRectOf(game.Hub.activeLevel.Owner.Child("clock-case"));

        // The price must be up and clickable first, so that its rectangle is compared at the place
        // where the player meets it.
        Assert.True(game.CanClick("Buy wall/Price"));
        Assert.False(Canvas.ScreenRectOf(game.Find("Buy wall/Price")).Overlaps(clock));
    }

    /// <summary>What a piece's own picture may be called: one of its styles, or what is cleared away; a story task has none.</summary>
    // "Fenster putzen" showed the hammer of building: a task shows the picture that its room names for it.
    static string[] OwnPictures(BuyItemButton button, string bundle) =>
        (button.itemList ?? button.tierElement?.PlacablesList) is { } piece ? [$"{piece.name}-0", $"{piece.name}-shabby"]
        : [(string?)JObject.Parse(Resources.ReadText($"bundles/{bundle}/room.template"))["tasks"]!
            .Single(task => (string?)task["id"] == button.tierElement!.Id)["icon"] ?? "task"];

    // The server turns the piece down while the player is away from the room; the notice waits for the room, and stays there
    // long enough to read. Shown over the level or behind the window, it was gone before the player came back.
    public static TheoryData<string> PlacesAway => ["level", "window"];

    [GameTheory]
    [MemberData(nameof(PlacesAway))]
    public void A_piece_taken_back_while_the_player_is_away_is_told_back_in_the_room(string away)
    {
        var game = InParlour();
        BackendBooks.Set(game.Surroundings, PlayerId.GetId(), "sc", 0);
        // The delay is set before the purchase, so the refusal arrives when the player has already
        // left for the level or the window.
        game.Network.DelayReplies(3, RequestRoutes.BuyPiece);
        game.Buy("wall").UntilHub();
        game = away == "level" ? game.PlayNextLevel() : game.OpenPopup("SettingsState");

        // The piece is taken back at once, but the notice must not appear during the twenty
        // seconds that the player stays away.
        game.Until(() => !game.RoomRecord.WasCategoryBought("wall"), what: "the wall taken back").Seconds(20);
        Assert.Equal(409, Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece)).Status);
        Assert.DoesNotContain(LevelManager.PiecesTakenBack.English, game.Texts);

        game = away == "level" ? game.Resign().Click("Retry/Close") : game.Click("Settings/Close");
        // The notice has three seconds to appear after the return and must still be there seven
        // seconds later.
        game.UntilHub().Until(() => game.Texts.Contains(LevelManager.PiecesTakenBack.English), seconds: 3, what: "the notice");
        Assert.Contains(LevelManager.PiecesTakenBack.English, game.Seconds(7).Texts);
    }

    /// <summary>
    /// Opens the room with 600 coins and nothing bought. At 30 frames a second, waits given in
    /// frames have a known length: two frames are about 0.07 seconds.
    /// </summary>
    static TestGame InParlour()
    {
        var game = TestGame.InRoom().UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        return game;
    }
}

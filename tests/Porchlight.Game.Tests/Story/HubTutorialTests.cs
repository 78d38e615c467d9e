/*
 * Plays the hub's guided tutorial, in which messages with a pointing hand lead the player to buy
 * and style the first pieces of a room. Most tests start in room 0 with guidance on, wait for a
 * message, follow it and choose a style, which lets the next message come. They check what a
 * message blocks, what it may cover and what holds it back. The last tests drive TutorialManager
 * directly, through its saved record and StepProgress.
 */
using Porchlight.States;

namespace Porchlight.Tests.StoryTests;

public class HubTutorialTests
{
    static readonly GameSetup guided = new() { GuidesInHub = true };

    [GameFact]
    public void A_message_lets_only_its_button_be_pressed_and_outlives_a_popup()
    {
        var game = TestGame.InRoom(0, guided);
        Assert.Contains("wallpaper", game.UntilMessage());
        // While the message is up, the play button must not take a click.
        Assert.False(game.CanClick("PlayButton/Play"));

        // The first Back opens the exit popup over the message and the second closes it;
        // FollowMessage then works only if the message is still there.
        game.Back().UntilScreen(nameof(ExitGameState)).Seconds(0.5).Back().UntilHub().FollowMessage();

        Assert.True(game.RoomRecord.WasCategoryBought("wall"));
        Assert.Empty(game.FindAll("Message"));
        Assert.True(game.IsShown("TopPanel/Coins/Face") && game.IsShown("Bottom/Progress"));
    }

    // At 16:9 and 21:9 the line about the wallpaper lay over the boxes' price, and the garden's too: a player sent to click a price
    // found one under the very line that asked for it. The longer German and Russian lines, and the one that sends a player short of
    // coins to the play button, must stand clear as well.
    [GameTheory]
    [InlineData("en-US", 16f / 9), InlineData("en-US", 4f / 3), InlineData("en-US", 21f / 9)]
    [InlineData("de-DE", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("de-DE", 21f / 9)]
    [InlineData("ru-RU", 16f / 9), InlineData("ru-RU", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void A_message_stands_clear_of_the_price_that_it_points_at_its_hand_and_the_other_prices(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, guided with { Locale = locale, Aspect = aspect });

        game.UntilMessage();
        AssertClear(game.Seconds(1));
        game.FollowMessage().Until(() => TestGame.Current.IsStylePanelOpen).ChooseStyle(0);
        game.UntilMessage();
        AssertClear(game.Seconds(1));
        // The wallpaper and the garden are now bought, and the loop below spends what is left of
        // the coins.
        game.FollowMessage().Until(() => TestGame.Current.IsStylePanelOpen).ChooseStyle(0).Seconds(2);
        // The tutorial's coins buy the next few pieces; the price that they fall short of sends the player to play.
        while (game.FindAll("Message").Count == 0)
        {
            var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
            // Clicking a price either opens its confirmation or, when the coins fall short, brings
            // up the message that ends the loop.
            if (game.Click($"Buy {piece}/Price").Seconds(1).FindAll("Message").Count > 0)
                break;
            // The purchase has to be paid in full before a style can be chosen or the next offer
            // read.
            game.Click($"Buy {piece}/Confirm").Until(() => !game.Hub.metagameBuildingController.isPaying);
            if (game.IsStylePanelOpen)
                game.ChooseStyle(0);
            game.Seconds(1);
        }
        game.UntilMessage();
        AssertClear(game.Seconds(1), pointsAt: "PlayButton/Play");

        // Checks the message's line against its own hand, every open price and, if given, the
        // object it points at. The hand and that object are compared as screen rectangles, the
        // prices with the line's world rectangle.
        static void AssertClear(TestGame game, string? pointsAt = null)
        {
            var message = game.Find("Message").Require<MessagePointAtObject>();
            var line = message.head.Owner.Rect.World;
            var hand = Canvas.ScreenRectOf(message.hand.Children[0]);
            Assert.False(Canvas.ScreenRectOf(message.head.Owner).Overlaps(hand), $"the line covers the hand at {hand}");
            if (pointsAt is not null)
                Assert.False(Canvas.ScreenRectOf(message.head.Owner).Overlaps(Canvas.ScreenRectOf(game.Find(pointsAt))), $"the line covers {pointsAt}");
            var prices = game.Hub.buyButtons.PriceAreas().ToList();
            // Assert.All passes on an empty list, so without this a hub that showed no prices
            // would count as clear.
            Assert.NotEmpty(prices);
            Assert.All(prices, price => Assert.False(line.Overlaps(price), $"the line at {line} covers the price at {price}"));
        }
    }

    [GameFact]
    public void A_popup_over_the_style_panel_does_not_bring_the_next_message_early()
    {
        // Following the first message buys the wallpaper and leaves its style panel open, the
        // state in which the next message has to wait.
        var game = TestGame.InRoom(0, guided).FollowMessage().Until(() => TestGame.Current.IsStylePanelOpen);
        // Escape now closes the style panel, so the popup is one the game brings up by itself, as the update notice is.
        Manager.Get<StateMachineManager>().PushState<UpdateState>();
        game.UntilScreen(nameof(UpdateState)).Seconds(0.5);
        Manager.Get<StateMachineManager>().PopState();
        game.UntilScreen(nameof(RoomGameplay));
        // Closing the popup returns to the room with the panel still open, and that return must
        // not be taken for the end of the styling.
        Assert.True(TestGame.Current.IsStylePanelOpen);
        Assert.Empty(game.FindAll("Message"));
        // Only this choice completes the step, so the garden's message may come after it.
        game.ChooseStyle(1);

        Assert.Contains("garden", game.UntilMessage());
        Assert.True(game.FollowMessage().RoomRecord.WasCategoryBought("garden"));
    }

    [GameFact]
    public void Neither_the_story_nor_a_message_covers_an_open_price()
    {
        // With the story on, its dialogues come before the first message and have to be read away
        // first.
        var game = TestGame.InRoom(0, guided with { TellsStory = true }).ReadDialogues().FollowMessage()
            .Until(() => TestGame.Current.IsStylePanelOpen);
        // The price is opened right after the style is chosen, when the next dialogue is due;
        // three seconds give it time to appear wrongly.
        game.ChooseStyle(1).Click("Buy boxes/Price").Seconds(3);
        Assert.Equal((true, false, false), (game.Hub.buyButtons.IsAnyPanelOpen, game.Story.IsDialogueRunning, game.IsShown("Message")));

        // Cancelling closes the price panel and lets the held dialogue start, and the garden's
        // message follows once that is read.
        game.Click("Buy boxes/Cancel").Until(() => game.Story.IsDialogueRunning).ReadDialogues();
        Assert.Contains("garden", game.UntilMessage());
    }

    [Fact]
    public void What_was_shown_once_does_not_come_again_after_a_restart()
    {
        using var phone = new TestPhone(guided with { TellsStory = true }).Start();
        Assert.True(phone.Ask(game => game.EnterRoom(1).Seconds(0.5).Story.IsDialogueRunning));

        // IsFinished is read before the room is entered again, so its answer comes from what the
        // restart loaded and not from the new visit.
        Assert.Equal((true, false), phone.KillAndRestart().Ask(game =>
            (Manager.Get<TutorialManager>().IsFinished(), game.EnterRoom(1).Seconds(0.5).Story.IsDialogueRunning)));
    }

    [GameFact]
    public void The_server_hears_of_the_end_at_each_step_from_the_last_on_and_a_damaged_record_starts_afresh()
    {
        var game = TestGame.Start().UntilSynced();
        var tutorials = Manager.Get<TutorialManager>();
        // This cannot be parsed, so Load has to fall back to the first step.
        Preferences.SetString("tutorial_state", "{ damaged");
        tutorials.Load();
        // Counted after Load, so that only requests caused by the steps below are compared.
        var before = game.Network.RequestsTo("settutorialfinished").Count;

        // From step 0, four calls reach the last step, 4, and the fifth stays there. The fourth
        // and the fifth each tell the server, hence two requests.
        for (var win = 0; win < 5; win++)
            tutorials.StepProgress();

        Assert.Equal("""{"currentStep":4}""", Preferences.GetString("tutorial_state", ""));
        Assert.Equal(before + 2, game.UntilIdle().Network.RequestsTo("settutorialfinished").Count);
    }

    [GameFact]
    public void Only_the_zoom_step_has_a_story_dialogue()
    {
        TestGame.Start().UntilSynced();
        var tutorials = Manager.Get<TutorialManager>();
        Preferences.SetString("tutorial_state", "{}");
        tutorials.Load();

        List<string?> dialogs = [];
        // The loop variable only counts the five steps; StepProgress moves the manager itself,
        // after the current step's dialogue has been read.
        for (var step = TutorialEnum.AnimateEnter; step <= TutorialEnum.Finish; step++, tutorials.StepProgress())
            dialogs.Add(tutorials.GetDialogForCurrentStep());

        Assert.Equal([null, "mainTutorial", null, null, null], dialogs);
    }
}

/*
 * Checks the choices inside story dialogues: where each option leads, what it costs and gives, and
 * how its circles or answers are laid out. A test starts a shipped dialogue or one built by
 * DialogueScript, reads on until a choice is on screen, picks, and compares the wallet or the
 * rectangles on screen. Wallets are compared with a copy taken before, and after UntilSynced where
 * the server's view counts. The last tests follow a paid style of a room through lost replies, a
 * restart and a refusal by the server.
 */
using static Porchlight.Tests.StoryTests.DialogueScript;

namespace Porchlight.Tests.StoryTests;

public class ChoiceTests
{
    static readonly GameSetup told = new() { TellsStory = true };

    /// <summary>
    /// The three numbers are changes to the wallet, not its contents: option 1 of the boxes brings
    /// 80 coins and 10 diamonds and takes 2 superstars. The line is matched by a part of its text.
    /// </summary>
    [GameTheory]
    [InlineData("d.s01e01.boxes", 0, "pocket money", 20, 0, 0)]
    [InlineData("d.s01e01.boxes", 1, "rainy day", 80, 10, -2)]
    [InlineData("d.s01e01.fireplace", 0, "well fed", 0, 0, 0)]
    [InlineData("d.s01e01.fireplace", 1, "paid her bill", 50, 0, -1)]
    [InlineData("d.s01e01.bookcase", 0, "cinnamon", 0, 0, 0)]
    [InlineData("d.s01e01.bookcase", 1, "how to eat it", 0, 0, 0)]
    public void An_option_leads_to_its_line_and_the_server_agrees_on_the_wallet(
        string dialogue, int option, string line, int coins, int diamonds, int superstars)
    {
        var game = TestGame.Start(told).UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        var before = game.Wallet;
        var expected = (before.Coins + coins, before.Diamonds + diamonds, before.Superstars + superstars);
        var lastLine = "";
        // Offline, the wallet must come out right by the game's own reckoning. Once the network is
        // back, the same sums must still stand after the server has had its say.
        game.Network.GoOffline();

        game.StartDialogue(dialogue, () => lastLine = game.SpokenLine).ReadDialogues(option);

        Assert.Contains(line, lastLine);
        Assert.Equal(expected, game.Wallet);
        game.Network.Restore();
        Assert.Equal(expected, game.UntilSynced().Wallet);
    }

    // Winnie, alone at the right, stood over the third stove and its price; with a character at each side the circles fit between.
    [GameTheory]
    [InlineData("d.s01e02.stove.before", 1, "stove", 16f / 9), InlineData("d.s01e02.stove.before", 1, "stove", 4f / 3)]
    [InlineData("d.s01e01.boxes", 0, "", 16f / 9), InlineData("d.s01e03.bed.before", 2, "bed", 21f / 9)]
    public void The_circles_keep_clear_of_the_characters_beside_them(string dialogue, int room, string source, float aspect)
    {
        var game = TestGame.InRoom(room, GameSetup.Default with { Aspect = aspect }).WithDialogue(dialogue, DialogueObject.ReadShipped(dialogue)!);
        game.Story.StartDialog(dialogue, UtilScript.get.roomCamera, null, source);
        game.ReadUntil("Slot1/Pick").Seconds(1);

        // Other things are named Pick too, so only those two levels below a Circle count, and the
        // circle itself is taken from there.
        var circles = game.FindAll("Pick").Where(pick => pick.Parent?.Parent?.Name == "Circle" && pick.ActiveInScene)
            .Select(pick => pick.Parent!.Parent!).ToList();
        // A circle shows a price or a gift only at times, so hidden parts are left out before
        // anything is measured.
        var parts = circles.SelectMany(circle => new[] { "Body/Pick", "Body/Fragment/Price", "Body/Fragment/Gift" }
            .Select(path => circle.Child(path)).Where(part => part.ActiveInScene)).Select(Canvas.ScreenRectOf).ToList();
        // Each picture's box is narrowed to its middle 70 percent, as its margins are clear: one
        // 200 wide at X 100 counts from 130 to 270.
        var characters = World.FindAll<CharacterPosition>().Where(place => place.Owner.ActiveInScene)
            .SelectMany(place => place.holder.FindAllInChildren<Image>()).Where(image => image.Owner.ActiveInScene && image.Sprite is not null)
            .Select(image => Canvas.ScreenRectOf(image.Owner)).Select(WithoutArtMargin).ToList();

        // With no circles or no characters the overlap check below would pass without having
        // compared anything.
        Assert.True(circles.Count >= 2, $"{circles.Count} circles");
        Assert.NotEmpty(characters);
        Assert.Empty(parts.SelectMany(part => characters.Where(part.Overlaps).Select(character => $"{part} under {character}")));
        Assert.DoesNotContain(parts, part => part.X < 0 || part.Right > Screen.Width);

        // A character's picture leaves a clear margin of about a sixth of its width at each side.
        static Rect WithoutArtMargin(Rect box) => box with { X = box.X + box.Width * 0.15f, Width = box.Width * 0.7f };
    }

    // "Ausbürsten und die Tasche flicken" took two lines in a button for one, under its price.
    [GameTheory, InlineData("de-DE"), InlineData("ru-RU"), InlineData("en-US")]
    public void An_answer_keeps_to_one_line_in_its_button(string locale)
    {
        const string dialogue = "d.s01e03.wardrobe";
        var game = TestGame.InRoom(2, GameSetup.Default with { Locale = locale }).WithDialogue(dialogue, DialogueObject.ReadShipped(dialogue)!);
        game.Story.StartDialog(dialogue, UtilScript.get.roomCamera, null, "");
        game.ReadUntil("Answer1/Pick").Seconds(1);

        var answers = World.FindAll<ChoiceDialogue>().Where(answer => answer.Owner.ActiveInScene).Select(answer => answer.mainText).ToList();
        // Assert.All would pass on an empty list, so the answers are counted first.
        Assert.True(answers.Count >= 2, $"{answers.Count} answers");
        Assert.All(answers, text => Assert.True(text.LineCount == 1 && !text.Overflows, $"\"{text.Text}\" in {text.LineCount} lines"));
    }

    [GameFact]
    public void A_paid_circle_can_be_neither_paid_again_nor_skipped()
    {
        var game = TestGame.Start(told).UntilSynced();
        var before = game.Wallet;

        // The second tap comes one frame after the first, and a third goes to the place on screen
        // where the skip button lies. The wallet must show one payment and one reward, and the
        // reward must not be lost by skipping.
        game.StartDialogue("d.s01e01.boxes").ReadUntil("Slot1/Pick").DoubleClick("Slot1/Pick", framesBetween: 1);
        game.Click(Canvas.ScreenCenterOf(game.Story.currentCanvas!.skipButton.Owner)).ReadDialogues();

        Assert.Equal((before.Coins + 80, before.Diamonds + 10, before.Superstars - 2), game.UntilSynced().Wallet);
    }

    // In Russian the badge read "БЕСПЛАТ" over "НО": its word broken in two.
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void A_circle_that_costs_nothing_says_so_in_one_word_where_the_others_show_their_price(string locale)
    {
        var game = TestGame.Start(told with { Locale = locale }).UntilSynced();

        game.StartDialogue("d.s01e01.boxes").ReadUntil("Slot1/Pick").Seconds(1);

        // The first circle is free and the second is paid, and each must show one of the two
        // badges and hide the other.
        Assert.Equal((true, false), (game.IsShown("Slot0/Free"), game.IsShown("Slot0/Price")));
        Assert.Equal((false, true), (game.IsShown("Slot1/Free"), game.IsShown("Slot1/Price")));
        var free = game.Find("Slot0/Free/Text").Require<Label>();
        Assert.Equal((Texts.Get("dialogues.free", "FREE"), 1, false), (free.Text, free.LineCount, free.Overflows));
        Assert.False(game.Find("Slot0/Free").Rect.World.Overlaps(game.Find("Slot1/Gift").Rect.World));
    }

    // The suitcase's gift stood in the gap between the two circles, over its rim, as if it were the hat box's.
    [GameTheory, InlineData("de-DE", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("en-US", 16f / 9)]
    public void Each_mark_of_a_circle_stands_on_that_circle_and_clear_of_the_others(string locale, float aspect)
    {
        var game = TestGame.Start(told with { Locale = locale, Aspect = aspect }).UntilSynced();

        game.StartDialogue("d.s01e01.boxes").ReadUntil("Slot1/Pick").Seconds(1);

        var discs = Enumerable.Range(0, 2).Select(slot => Canvas.ScreenRectOf(game.Find($"Slot{slot}/Pick"))).ToList();
        var marks = (
            from slot in Enumerable.Range(0, 2)
            from mark in (string[])["Free", "Price", "Gift"]
            where game.IsShown($"Slot{slot}/{mark}")
            select (Slot: slot, Name: mark, Area: Canvas.ScreenRectOf(game.Find($"Slot{slot}/{mark}")))).ToList();
        // Three marks are expected: Free on the first circle, Price and Gift on the second. A
        // missing one would otherwise slip through the checks below.
        Assert.Equal(3, marks.Count);
        Assert.All(marks, mark =>
        {
            var own = discs[mark.Slot];
            // A mark belongs to its circle when its centre lies within the radius: on a disc 200
            // wide, less than 100 from the middle. It may reach over the rim, but not onto another
            // disc or another circle's mark.
            Assert.True(Vector2.Distance(mark.Area.Center, own.Center) < own.Width / 2, $"{mark.Name} of circle {mark.Slot} at {mark.Area} is off its circle {own}");
            Assert.DoesNotContain(discs.Where((_, other) => other != mark.Slot), other => other.Overlaps(mark.Area));
            Assert.DoesNotContain(marks, other => other.Slot != mark.Slot && other.Area.Overlaps(mark.Area));
        });
    }

    [GameFact]
    public void A_paid_circle_shows_its_gift_even_when_it_rewards_nothing()
    {
        // Both rewards are empty and only the prices differ, 0 and 2, so the gift has to follow
        // the price and not the contents of the reward.
        var choice = Do("BigChoiceAction",
            "imageNames: { _value: 'hatbox;trunk' }, keys: { _value: 'choice.hatbox;choice.trunk' }, prices: { _value: '0;2' }, " +
            "rewards: { _value: '{};{}' }, poses: { _value: 'happy;joy' }");
        var game = TestGame.Start(told).UntilSynced().WithDialogue("paid", File(Node(0, choice)));

        game.StartDialogue("paid").ReadUntil("Slot1/Pick").Seconds(1);

        Assert.Equal((false, true), (game.IsShown("Slot0/Gift"), game.IsShown("Slot1/Gift")));
    }

    [GameFact]
    public void The_numbers_leave_the_telephone_once_the_call_is_made()
    {
        var game = TestGame.Start(told).UntilSynced();

        game.StartDialogue("d.s01e01.bookcase").ReadUntil("Number0").Click("Number0");
        // Choosing a number must leave the numbers in place. Only the call takes them away.
        Assert.True(game.IsShown("Telephone/Numbers"));
        game.Click("Telephone/Call").Frames(2);

        Assert.False(game.IsShown("Telephone/Numbers"));
    }

    [GameFact]
    public void Missing_superstars_are_offered_for_diamonds_and_declining_leaves_the_answers()
    {
        var game = TestGame.Start().UntilSynced();
        var before = game.Wallet;
        // The second answer costs more superstars than the new wallet holds, so picking it opens
        // the offer to buy them. Closing that offer must leave the choice open, or the free answer
        // below could not be picked.
        game.WithDialogue("dear", Chain(Do("ChoiceAction", "choices: { _value: 'a;b' }, prices: { _value: 'free;20' }")));

        game.StartDialogue("dear").Click("Answer1/Pick").Click("BuyClapps/Close").Click("Answer0/Pick").ReadDialogues();

        Assert.Equal(before, game.Wallet);
    }

    [Fact]
    public void A_paid_style_is_charged_once_and_stands_after_a_restart()
    {
        using var phone = new TestPhone(told).Start();
        var superstars = phone.Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            var room = game.ComeToRoom(1).EnterRoom(1).UntilSynced().Hub.activeLevel;
            // Gives the room the first piece on offer again and again until the stove's turn
            // comes, as it is not among the first offers.
            while (!TestGame.OffersOf(room).Contains("stove"))
                game.Give(room, TestGame.OffersOf(room)[0]);
            game.Hub.metagameUIController.OfferWhatIsLeft();
            var before = game.Wallet.Superstars;
            // With its replies lost, the game can't tell whether the server took the payment.
            // Neither the retry nor the restart may charge for the style a second time.
            game.Network.LoseReplies("GrantReward");
            game.Buy("stove").ReadDialogues(option: 2);
            return before;
        });

        // The parts of the tuple run from left to right: the first enters the room and syncs, and
        // only then can the other two read the stove and the record. Moving them would read a room
        // that is not yet open.
        Assert.Equal((superstars - 2, 2, true), phone.KillAndRestart().Ask(game => (
            game.EnterRoom(1).UntilSynced().Wallet.Superstars,
            game.Hub.activeLevel.GetListByName("stove")!.activeIndex,
            game.RoomRecord.IsPremiumBought("s01e02.stove.2"))));
    }

    // The superstars were spent behind the game's back, so the server turns the paid style of the story down: it does not stay
    // placed for nothing, and the next hold on the piece offers the choice again, which the server then hears.
    [GameFact]
    public void A_style_whose_choice_the_server_turns_down_is_taken_back_and_offered_again()
    {
        var game = TestGame.Start(told).UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        // The stove itself is paid for and synced before the superstars are noted, so the sum
        // below concerns the choice of style alone.
        game.UntilOffered(1, "stove").Pay("stove").Until(() => game.Story.IsDialogueRunning).UntilSynced();
        var superstars = game.Wallet.Superstars;
        // Only the server's count drops to zero. The game still believes it can pay, lets the
        // player pick, and hears of the refusal afterwards.
        BackendBooks.Set(game.Surroundings, PlayerId.GetId(), "superstar", 0);

        game.ReadUntil("Slot2/Pick").Click("Slot2/Pick").Until(() => game.Texts.Contains(LevelManager.StoryStyleTakenBack.English));
        game.ReadDialogues().UntilSynced();
        // The refused choice must have been sent once only, as a 409 is an answer and not a lost
        // request to be repeated.
        Assert.Equal(409, Assert.Single(game.Network.RequestsTo(RequestRoutes.StoryChoice)).Status);
        Assert.Equal((0, false), (game.RoomRecord.GetPlacedObject("stove"), game.RoomRecord.IsPremiumBought("s01e02.stove.2")));
        // The game gives back what it had taken, so its wallet stands as before the choice, while
        // the server's count remains 0.
        Assert.Equal((superstars, 0), (game.Wallet.Superstars, game.ServerRecord().superstar));

        // Option 1 is accepted although the server still counts no superstars, and the style is
        // then recorded as placed.
        game.Seconds(1).HoldOn("stove").Until(() => game.Story.IsDialogueRunning, what: "the choice again").ReadDialogues(option: 1).UntilSynced();
        Assert.Equal(200, game.Network.RequestsTo(RequestRoutes.StoryChoice)[^1].Status);
        Assert.Equal(1, game.RoomRecord.GetPlacedObject("stove"));
        // With the choice settled, holding the piece opens the panel of styles and no longer the
        // dialogue.
        Assert.True(game.Seconds(1).HoldOn("stove").Seconds(0.5).IsStylePanelOpen);
    }
}

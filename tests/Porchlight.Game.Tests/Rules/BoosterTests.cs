/*
 * Plays boosters on small boards with known chips and compares the board, the moves and the number
 * of uses left. Most cases enter a level through InLevel, arm a booster by its button, tap cells
 * and wait for its end; others start the booster's routine directly, without the button. Cells are
 * (x, y) counted from the lower left, so (4, 2) on the shared board is the P at the right end of
 * the middle row. AssertCount closes many cases by holding the game's count against the server's.
 */
namespace Porchlight.Tests.RulesTests;

/// <summary>Uses boosters on the level screen, through the pointer and against the server.</summary>
public class BoosterTests
{
    const string Glove = "GloveBooster";

    // No cell is refilled, so chips slide into an emptied column. The move at the lower left keeps the board from being shuffled.
    static readonly TextBoard board = new TextBoard("""
        G B Y P O
        Y P O G B
        O G B Y P
        B Y P O G
        R R G R B
        """).Moves(9).Goal("ColorCollectionGoal", ("count", 1), ("count_0", 50));

    /// <summary>
    /// The numbers are x, y pairs in one flat list, as attributes cannot hold tuples. The swap taps
    /// (0, 4) twice before (4, 0): a repeated tap must neither drop the first cell nor count as the
    /// second.
    /// </summary>
    [GameTheory]
    [InlineData(Glove, "G B Y P .|Y P O G O|O G B Y B|B Y P O G|R R G R B", 4, 2)]
    [InlineData("CrossBooster", ". . . . .|G B . . .|Y P O Y .|B Y P G P|R R G R O", 4, 2)]
    [InlineData("ObjectSwapBooster", "B B Y P O|Y P O G B|O G B Y P|B Y P O G|R R G R G", 0, 4, 0, 4, 4, 0)]
    public void A_booster_changes_the_chosen_cells_and_costs_one_use_but_no_move(string booster, string expected, params int[] clicks)
    {
        var game = InLevel().ClickBooster(booster);
        foreach (var cell in clicks.Chunk(2))
            game.Tap((cell[0], cell[1]));

        // The cross at (4, 2) takes a row and a column, nine chips of 25. Of the 16 left, a P and
        // an O slide over into the emptied last column. The line breaks become bars to match the
        // inline rows.
        Assert.Equal(expected, game.UntilBoosterEnds().Grid.Replace('\n', '|'));
        Assert.Equal(9, SessionInfo.current.moves);
        AssertCount(2, game, booster);
    }

    [GameTheory]
    [InlineData(Glove, 0.25f, 0.6f, 50, true)]
    [InlineData("CrossBooster", 0.5f, 0.45f, 6, false)]
    public void A_booster_shakes_the_board_as_hard_as_its_blow(string booster, float seconds, float strength, int vibration, bool fades)
    {
        InLevel().ClickBooster(booster).Tap((2, 2)).UntilBoosterEnds();

        // The shake keeps its last settings after it has run, so they can be read once the booster
        // has ended.
        var shake = PerlinShake.get;
        Assert.Equal((seconds, strength, vibration, fades), (shake.duration, shake.strength, shake.vibration, shake.fadeOut));
    }

    [GameFact]
    public void A_swap_that_makes_a_line_clears_it()
    {
        // Swapping G and R turns the bottom row into R R R G B. Those are the board's three reds
        // and nothing refills it, so no R may remain.
        var game = InLevel().ClickBooster("ObjectSwapBooster").Tap((2, 0)).Tap((3, 0)).UntilBoosterEnds();

        Assert.DoesNotContain('R', game.Grid);
    }

    [GameFact]
    public void The_tornado_shuffles_the_chips_and_sets_them_down_straight()
    {
        var game = InLevel();
        var before = game.Grid;

        game.ClickBooster("TornadoBooster").Tap((2, 2)).UntilBoosterEnds();

        Assert.NotEqual(before, game.Grid);
        // Sorting the characters leaves their counts: the same chips must be there, though the
        // line above demands another arrangement.
        Assert.Equal(before.Order(), game.Grid.Order());
        // A chip left off its slot's position or at an angle would not show in the grid text, so
        // both are compared directly.
        Assert.All(Slot.all.Values, slot =>
            Assert.Equal((slot.Owner.Position, 0f), (slot.chip!.Owner.Position, slot.chip.Owner.LocalAngle)));
        AssertCount(2, game, "TornadoBooster");
    }

    [GameFact]
    public void A_booster_that_is_put_away_costs_nothing_and_can_be_taken_up_again()
    {
        const string Swap = "ObjectSwapBooster";
        // The second click on the button puts the booster away with one cell already chosen, the
        // point at which a leftover marker or a charged use would show.
        var game = InLevel().ClickBooster(Swap).Tap((0, 4)).ClickBooster(Swap).Frames(2);
        Assert.False(game.IsShown("Marker"));
        AssertCount(3, game, Swap);
        Assert.Contains("added booster", game.LogLines);

        // The whole sequence is repeated from the first cell; the use is charged now that the swap
        // is carried out.
        game.ClickBooster(Swap).Tap((0, 4)).Tap((4, 0)).UntilBoosterEnds();
        AssertCount(2, game, Swap);
        Assert.Equal(2, PreferencesCount(Swap));
    }

    /// <summary>
    /// The board starts with nine moves, so 12 means three were added; the other two boosters leave
    /// the moves alone and turn three chips each into r or @.
    /// </summary>
    [GameTheory]
    [InlineData("ExtraMovesBooster", 12, 0, 0)]
    [InlineData("TransmogrifyGrayJamBooster", 9, 3, 0)]
    [InlineData("TransmogrifyLightningChipBooster", 9, 0, 3)]
    public void A_passive_booster_acts_once_at_the_start(string booster, int moves, int rockets, int colorBombs)
    {
        var game = TestGame.Start().EnterLevelWithBoosters(board, booster);

        Assert.Equal((moves, rockets, colorBombs), (SessionInfo.current.moves, game.Grid.Count('r'), game.Grid.Count('@')));
        // An empty cell would mean that chips were removed rather than changed in place.
        Assert.DoesNotContain('.', game.Grid);
        AssertCount(2, game, booster);
    }

    // A retry's choice was made while the attempt before still spent the last of a booster; the next start sent a use that the
    // server refused.
    [GameFact]
    public void A_passive_booster_that_is_used_up_by_the_start_neither_acts_nor_is_reported()
    {
        const string Rockets = "TransmogrifyGrayJamBooster";
        var game = TestGame.Start().UseUp(Rockets);
        // UseUp may have sent requests of its own, so their number is taken before the level
        // starts and skipped when the new ones are read.
        var usedUp = game.Network.RequestsTo(RequestRoutes.UseBooster).Count;
        game.EnterLevelWithBoosters(board, Rockets, "ExtraMovesBooster");

        Assert.Equal((12, 0), (SessionInfo.current.moves, game.Grid.Count('r')));
        var uses = game.UntilSynced().Network.RequestsTo(RequestRoutes.UseBooster).Skip(usedUp)
            .Select(request => (IsOfMoves: request.Body?.Contains("booster=ExtraMovesBooster", StringComparison.Ordinal), request.Status));
        // One accepted request for the extra moves has to be the whole list; a request for the
        // used-up rockets would add a second entry.
        Assert.Equal([(true, 200)], uses);
        AssertCount(0, game, Rockets);
    }

    [GameFact]
    public void The_later_passive_boosters_are_bought_and_chosen_before_a_level_and_spent_at_its_start()
    {
        const string Paint = "PaintBooster", Pearls = "DodizBooster", Surprise = "SurpriseBooster";
        // Setting the diamonds and the level outright takes a developer's access to the server.
        var game = TestGame.InRoom(0, GameSetup.Default with { DeveloperAccess = true }).UseUp(Paint);
        Manager.Get<MinigameManager>().currentLevel = 14;
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(1000, Report.Already);
        Manager.Get<PlayerDataManager>().SaveHC();

        game.UntilSynced().Click("PlayButton/Play").UntilScreen(nameof(Porchlight.States.PassiveBoostersPopup));
        // Paint has run out, so its first click leads to the shop. After the purchase it has three
        // uses, like the other two, and the next click selects it.
        game.Click(Paint).Click("BoosterShop/Buy").Seconds(0.5);
        game.Click(Paint).Click(Pearls).Click(Surprise).Click("PassiveBoosters/Play").UntilScreen(nameof(States.Minigame));
        // Waits for the surprise's count to drop from three to two, which shows that the start has
        // reached it, before waiting for the effects to end.
        game.Until(() => game.Boosters.GetBoosterCount(Surprise) == 2, what: "the three boosters at the start").UntilBoosterEnds();

        Assert.All([Paint, Pearls, Surprise], booster => AssertCount(2, game, booster));
        Assert.Contains(SessionInfo.current.GetReactions(), reaction => reaction is ChipsProvider);
    }

    [GameFact]
    public void The_pearl_shell_drops_eight_pearls_a_tenth_of_a_second_apart_and_stays_to_bring_more()
    {
        var game = TestGame.OnBoard(new TextBoard("G B Y P O\nY P O G B\nO G B Y P\nB Y P O G"));
        // Started as a free run on a bare board, so neither the button nor the count of uses plays
        // a part in the timing.
        RoutineProvider.instance.StartRoutine(BoosterAssistant.main.RunInstant(game.Boosters.GetBoosterByName("DodizBooster")!, free: true));
        int Pearls() => ILiveContent.GetAll<IChip>().OfType<Dodiz>().Count();

        // With pearls at 0, 0.1, 0.2 and 0.3 seconds, four are out at 0.35 and the fifth is still
        // to come; a check on a multiple of 0.1 would depend on frame rounding.
        game.Seconds(0.35);
        Assert.Equal(4, Pearls());
        game.Until(() => BoosterAssistant.main.currentLogic is null);
        Assert.Equal(8, Pearls());
        Assert.Contains(SessionInfo.current.GetReactions(), reaction => reaction is ChipsProvider);
    }

    [GameFact]
    public void A_transform_booster_keeps_to_the_cells_that_a_lesson_leaves_open()
    {
        var game = TestGame.OnBoard(new TextBoard("G B Y P O\nY P O G B\nO G B Y P\nB Y P O G"));
        // The booster changes three chips on an open board, so with two open cells it has one more
        // to place than it may.
        Int2[] open = [new(0, 0), new(4, 3)];
        Slot.interactive = [.. open];
        var rockets = game.Boosters.GetBoosterByName("TransmogrifyGrayJamBooster")!;
        RoutineProvider.instance.StartRoutine(BoosterAssistant.main.RunInstant(rockets, free: true));
        game.Until(() => BoosterAssistant.main.currentLogic is null);

        // The strict comparison ignores order but fails on a missing or an additional rocket, so
        // both open cells must be used and no closed one.
        Assert.Equivalent(open, Slot.all.Values.Where(slot => slot.chip is RocketChip).Select(slot => slot.position), strict: true);
    }

    [GameFact]
    public void The_firework_strikes_the_tapped_colour_from_its_button()
    {
        var game = InLevel().ClickBooster("FireworkBooster").Tap((4, 2));

        Assert.DoesNotContain('P', game.UntilBoosterEnds().Grid);
        AssertCount(2, game, "FireworkBooster");
    }

    /// <summary>
    /// The glove case replaces the board while the booster waits for its cell; the other two
    /// replace it 0.3 seconds after the tap, in the middle of the action.
    /// </summary>
    [GameTheory]
    [InlineData(Glove, false)]
    [InlineData("CrossBooster", true)]
    [InlineData("TornadoBooster", true)]
    public void A_board_that_is_removed_under_a_booster_does_not_lock_the_next(string booster, bool isActing)
    {
        var game = TestGame.OnBoard(board).UntilSynced();
        game.Boosters.TryToRunBooster(booster);
        if (isActing)
            game.Tap((2, 2)).Seconds(0.3);

        // The drag completes R R R and is the proof that input works again: it takes the moves
        // from 9 to 8. The interrupted booster must keep its three uses.
        game.StartBoard(board).UntilSettled().Drag((3, 0), (2, 0)).UntilSettled();

        Assert.Equal(8, SessionInfo.current.moves);
        AssertCount(3, game, booster);
    }

    [GameFact]
    public void The_firework_strikes_one_colour_and_the_surprise_paints_a_chain()
    {
        var game = TestGame.OnBoard(board);
        Run("FireworkBooster");
        Assert.DoesNotContain('P', game.Tap((4, 2)).UntilBoosterEnds().Grid);

        game.StartBoard(board).UntilSettled();
        Run("SurpriseBooster");
        game.Until(() => BoosterAssistant.main.currentLogic is null);
        // No colour has more than five chips on the untouched board, so a largest count of 12 or
        // more can only come from the painting.
        Assert.InRange(Slot.all.Values.CountBy(slot => slot.color).Max(color => color.Value), 12, 17);

        static void Run(string name) =>
            RoutineProvider.instance.StartRoutine(BoosterAssistant.main.Run(Content.GetTemplate<IBooster>(name)!));
    }

    /// <summary>
    /// Three uses cost 450 diamonds: 500 leaves 50, while 449 is one short and must stay untouched.
    /// </summary>
    [GameTheory]
    [InlineData(500, 50, 3)]
    [InlineData(449, 449, 0)]
    public void An_empty_button_opens_the_shop_which_sells_to_those_who_can_pay(int diamonds, int left, int bought)
    {
        var game = TestGame.Start(new() { DeveloperAccess = true }).UseUp(Glove);
        // The change is relative, so the present balance is subtracted to arrive at exactly the
        // wanted number.
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(diamonds - game.Wallet.Diamonds, Report.Already);
        Manager.Get<PlayerDataManager>().SaveHC();

        game.EnterLevelWithBoosters(board).ClickBooster(Glove).Click("BoosterShop/Buy").Seconds(0.5);

        AssertCount(bought, game, Glove);
        Assert.Equal(left, game.Wallet.Diamonds);
        // After a purchase the board takes input again; without one the player is still in front
        // of a shop and the board stays locked.
        Assert.Equal(bought > 0, game.Rule.Input.IsControlEnabled());
    }

    // The shop closes while the reply to the bundle is handled, and the booster is bought in that same moment: it is the player's
    // own change with its own request, which the reply's numbers must not overwrite and nobody may take for the reply's.
    [GameFact]
    public void A_booster_bought_with_the_diamonds_of_a_bundle_that_has_just_arrived_is_the_player_s_own_change()
    {
        var game = TestGame.Start(new() { DeveloperAccess = true }).UseUp(Glove);
        // 449 is one below the price, so the buy button leads on to the shop that sells bundles.
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(449 - game.Wallet.Diamonds, Report.Already);
        Manager.Get<PlayerDataManager>().SaveHC();
        game.EnterLevelWithBoosters(board).ClickBooster(Glove).Click("BoosterShop/Buy")
            .UntilScreen(nameof(Porchlight.Economy.BookmarkShop)).TurnShopTo("Bundles");
        List<LocalChange> changes = [];
        void Hear(LocalChange change) => changes.Add(change);
        // The event is static, so the handler is taken off in the finally block even if a click
        // fails; otherwise it would go on listening during later tests.
        ServerValue.ChangedLocally += Hear;
        try
        {
            game.Click("BundlesPage/bundle.15/Buy").PayInStore().Seconds(0.5);
        }
        finally
        {
            ServerValue.ChangedLocally -= Hear;
        }

        // The bundle's own boosters come with its reply; the three of the shop are the player's purchase.
        var bought = Assert.Single(changes, change => IsGlove(change) && change.Amount == 3);
        Assert.Equal(LocalChangeCause.Player, bought.Cause);
        Assert.Contains(changes, change => change is { Amount: -450, Cause: LocalChangeCause.Player });
        // What the bundle itself gives is summed from the recorded changes rather than written
        // down, so the test does not depend on the bundle's contents. The count began at zero.
        var fromBundle = changes.Where(change => IsGlove(change) && change != bought);
        AssertCount(3 + fromBundle.Sum(change => change.Amount), game.UntilSynced(), Glove);

        // Preference names begin with the booster's name in lower case, as PreferencesCount shows,
        // hence the comparison without case.
        static bool IsGlove(LocalChange change) => change.Preference.StartsWith(Glove, StringComparison.OrdinalIgnoreCase);
    }

    [GameFact]
    public void The_board_under_the_shop_stays_locked_after_another_screen_has_come_and_gone()
    {
        // The glove is used up, so the click on its button opens the shop over the board instead
        // of arming the booster.
        var game = TestGame.Start().UseUp(Glove).EnterLevelWithBoosters(board).ClickBooster(Glove);
        Manager.Get<StateMachineManager>().PushState<States.UpdateState>();
        game.UntilScreen("UpdateState");
        Manager.Get<StateMachineManager>().PopState();

        // The same drag is made twice: under the shop it must cost nothing, and after the shop is
        // closed it must cost one move, which also shows that the drag itself is valid.
        Assert.Equal(9, MovesAfterASwap(game.UntilScreen("Minigame")));
        Assert.Equal(8, MovesAfterASwap(game.Click("BoosterShop/Close")));

        static int MovesAfterASwap(TestGame game) =>
            game.Seconds(0.5).Drag((3, 0), (2, 0)).UntilSettled().LevelScreen.GetStatInfo().movesCurrent;
    }

    [GameFact]
    public void The_locked_window_names_the_level_that_unlocks_the_booster_and_gives_the_board_back_on_either_button()
    {
        var game = InLevel();
        var booster = game.Boosters.GetBoosterByName(Glove)!;
        var level = game.Boosters.GetLevelBoosterUnlocked(booster);
        Assert.NotEqual(0, level);

        foreach (var button in new[] { "LevelNotEnough/Ok", "LevelNotEnough/Close" })
        {
            // Each round opens the window anew, since both buttons close it; the camera's depth
            // has to drop to 0.75 and return to 1 every time.
            game.Boosters.ShowLevelNotEnough(booster);
            game.Seconds(0.5);
            Assert.Contains($"Reach level {level} to unlock this booster.", game.TextsIn("LevelNotEnough"));
            Assert.Equal(0.75f, GameCamera.camera.Depth);

            game.Click(button).Frames();
            Assert.Empty(game.FindAll("LevelNotEnough"));
            Assert.Equal(1f, GameCamera.camera.Depth);
        }
    }

    [GameFact]
    public void A_use_made_offline_reaches_the_server_later()
    {
        var game = InLevel();
        game.Network.GoOffline();
        game.CloseOfflineNotice().ClickBooster(Glove).Tap((4, 2)).UntilBoosterEnds();
        // Count and statistics must change at once, with no server to answer; the comparison with
        // the server waits until the network is back.
        Assert.Equal((2, Glove), (game.Boosters.GetBoosterCount(Glove), game.Boosters.GetMostUsedBooster()));

        game.Network.Restore();
        AssertCount(2, game, Glove);
    }

    [GameFact]
    public void A_reply_to_an_earlier_use_leaves_the_later_ones_spent()
    {
        var game = TestGame.Start().UntilSynced();
        // The delay keeps replies outstanding while the three uses are made, which spends the
        // whole supply of three before the first answer arrives.
        game.Network.DelayReplies(0.5);
        for (var use = 0; use < 3; use++)
            game.Boosters.UseBooster(Glove);

        // The first reply has applied one use; the two behind it must not be handed back, to be spent a second time.
        game.Until(() => game.Network.RequestsTo(RequestRoutes.UseBooster) is [{ IsDone: true }, ..], what: "the first reply");
        // If the first reply's number simply replaced the local one, two uses would seem to be
        // left here.
        Assert.False(game.Boosters.CanUseBooster(Glove));

        game.Network.Restore();
        AssertCount(0, game, Glove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_use_and_a_purchase_outlast_a_kill_right_after_them(bool isOnline)
    {
        using var phone = new TestPhone(new() { DeveloperAccess = true }).Start();
        phone.Play(game =>
        {
            // The balance is brought to 500 and synced before anything is used, so the server
            // starts from the same numbers in both cases.
            Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(500 - game.UntilSynced().Wallet.Diamonds, Report.Already);
            Manager.Get<PlayerDataManager>().SaveHC();
            game.UntilSynced();
            game.EnterLevelWithBoosters(board);
            if (!isOnline)
                game.Network.GoOffline();
            if (!isOnline)
                game.CloseOfflineNotice();
            game.ClickBooster(Glove).Tap((4, 2)).UntilBoosterEnds();
            game.ClickBooster("CrossBooster").Tap((2, 2)).UntilBoosterEnds();
            game.Boosters.ShowBoosterShop(game.Boosters.GetBoosterByName(Glove)!, null);
            // Two frames after the purchase the phone is killed, which leaves hardly any time for
            // replies or late saving.
            game.Frames(2).Click("BoosterShop/Buy").Frames(2);
        });

        // The first restart is offline, so the numbers can only come from what the phone had
        // stored. The second one is online and must settle on the same numbers.
        var offline = phone.Kill().Start(game => game.Network.GoOffline()).Ask(Holdings);
        var synced = phone.Kill().Start().Ask(game => Holdings(game.UntilSynced()));

        // Glove: 3 - 1 + 3 bought = 5. Cross: 3 - 1 = 2. Diamonds: 500 - 450 = 50.
        Assert.Equal((5, 2, 50), offline);
        Assert.Equal(offline, synced);
        Assert.Equal(offline, phone.Ask(game => (game.CountOnServer(Glove), game.CountOnServer("CrossBooster"), game.Wallet.Diamonds)));

        static (int, int, int) Holdings(TestGame game) =>
            (game.Boosters.GetBoosterCount(Glove), game.Boosters.GetBoosterCount("CrossBooster"), game.Wallet.Diamonds);
    }

    static TestGame InLevel() => TestGame.Start().EnterLevelWithBoosters(board);

    /// <summary>
    /// Reads the stored number itself, past the booster manager; the key is the name in lower case
    /// with a fixed ending.
    /// </summary>
    static int PreferencesCount(string booster) => Preferences.GetInt($"{booster.ToLowerInvariant()}.server.fake");

    /// <summary>
    /// Compares both counts as a pair, so a failure shows at once whether the game, the server or
    /// both are off.
    /// </summary>
    static void AssertCount(int expected, TestGame game, string booster) =>
        Assert.Equal((expected, expected), (game.Boosters.GetBoosterCount(booster), game.CountOnServer(booster)));
}

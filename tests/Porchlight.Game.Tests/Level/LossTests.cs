/*
 * Checks how a level is lost, left or rescued: buying moves, declining them, retrying, resigning
 * and running out of lives. A test typically enters a sample board, drives it out of moves or to
 * the quit popup, clicks through the screens that follow, and compares the stack of states, the
 * wallet, the lives and the win streak. Wallets are often read again after UntilSynced, so that a
 * sum changed by the sync would show. Other tests compare screen rectangles, to keep popups from
 * covering the level. AssertPlayable ends several of them by making a move in a fresh level.
 */
using Porchlight.States;

namespace Porchlight.Tests.LevelTests;

public class LossTests
{
    static MinigameManager Progress => Manager.Get<MinigameManager>();
    static EnergyManager Lives => Manager.Get<EnergyManager>();
    /// <summary>
    /// Measured against the maximum, so it equals the lives lost only for a player who began with
    /// full lives.
    /// </summary>
    static int LivesSpent => Lives.GetMaxEnergy() - Lives.currentEnergy.Value;

    [GameFact]
    public void Each_purchase_costs_more_and_brings_more_and_the_level_can_then_be_won()
    {
        // Thirteen tasks at 300 diamonds bring 3900, which is just the sum of the three prices:
        // 900 + 1200 + 1800.
        var game = TestGame.Start().UntilSynced().EarnDiamonds(tasks: 13).EnterLevel(SampleBoards.Hopeless);
        var diamonds = game.Wallet.Diamonds;
        foreach (var (price, rockets, colorBombs) in new[] { (900, 0, 0), (1200, 1, 0), (1800, 1, 1) })
        {
            // The purchase before has left five moves, so they are cut to one again for the level
            // to run out.
            SessionInfo.current.moves = 1;
            game.RunOutOfMoves();
            var before = game.Grid;
            game.BuyMoves();

            // The subtraction inside the expected value also updates the running balance, which
            // the check after the sync then uses.
            Assert.Equal((5, diamonds -= price), (SessionInfo.current.moves, game.Wallet.Diamonds));
            // Compares the board before and after the purchase, so only the pieces that came with
            // it count: none, then a rocket, then a rocket and a colour bomb.
            Assert.Equal((rockets, colorBombs), (game.Grid.Count('r') - before.Count('r'), game.Grid.Count('@') - before.Count('@')));
            Assert.Equal(diamonds, game.UntilSynced().Wallet.Diamonds);
        }

        // With no colour left to collect, the next move wins, whichever one the analysis finds
        // first.
        SessionInfo.current.GetLevelGoal<ColorCollectionGoal>()!.colorTarget.Clear();
        game.Play(game.Rule.FieldAnalysis.FindMoves()[0]).LeaveWinScreen();
        Assert.Equal((1, 1), (Progress.winStreak, Progress.realWinStreak));
    }

    [GameFact]
    public void Without_the_diamonds_nothing_is_bought_and_the_offer_stands()
    {
        var game = TestGame.Start().UntilSynced().EnterLevel(SampleBoards.Hopeless);
        // Two earlier purchases put the price at its third step, 1800 instead of 900.
        game.LevelScreen.boughtMovesCounter = 2;
        var wallet = game.RunOutOfMoves().Wallet;

        game.Click("Buy").Seconds(2);
        // Buying without enough diamonds can open another screen over the offer. It has to be left
        // first, because the offer's own close button is clicked next.
        if (game.TopScreen != nameof(OutOfMovesState))
            game.Back();
        game.Click("OutOfMoves/Close").UntilScreen(nameof(RetryState));

        Assert.Equal((wallet, 0), (game.UntilSynced().Wallet, SessionInfo.current.moves));
    }

    [GameFact]
    public void Diamonds_earned_in_the_shop_buy_the_moves_once_it_closes_and_are_spent_once()
    {
        var game = TestGame.Start().UntilSynced().EnterLevel(SampleBoards.Hopeless);
        var shortBy = 900 - game.Wallet.Diamonds;
        // The test needs a player who cannot afford the first price; otherwise Buy would not lead
        // to the shop.
        Assert.True(shortBy > 0);
        game.RunOutOfMoves();

        // First the shop is closed with nothing earned: the offer must come back and no moves may
        // be given.
        game.Click("Buy").UntilScreen(nameof(BookmarkShop)).Back().UntilScreen(nameof(OutOfMovesState)).Seconds(1);
        Assert.Equal(0, SessionInfo.current.moves);

        game.Click("Buy").UntilScreen(nameof(BookmarkShop));
        // The shop has been opened twice by now and must stand on the stack only once.
        Assert.Single(game.StateStack, nameof(BookmarkShop));
        // Rounds up to whole tasks of 300 diamonds: a lack of 300 gives 599 / 300 = 1 task, and a
        // lack of 301 gives 600 / 300 = 2.
        var wallet = game.EarnDiamonds(tasks: (shortBy + 299) / 300).Wallet.Diamonds;
        // Buy is not clicked again: closing the shop with enough diamonds completes the purchase
        // and resumes the level.
        game.Back().UntilScreen(nameof(Minigame)).Seconds(1);

        Assert.Equal([nameof(Minigame)], game.StateStack);
        Assert.Equal((5, wallet - 900), (SessionInfo.current.moves, game.Wallet.Diamonds));
        Assert.Equal(wallet - 900, game.UntilSynced().Wallet.Diamonds);
    }

    [GameTheory]
    [InlineData(MultiplierType.One)]
    [InlineData(MultiplierType.Level)]
    public void Declining_and_retrying_counts_one_loss_and_starts_afresh_without_the_multiplier(MultiplierType multiplier)
    {
        var game = TestGame.Start().UntilSynced().EnterLevel(1, start => start.multiplierType = multiplier);
        var (wallet, file) = (game.Wallet, game.LevelScreen.design.fileName);
        SessionInfo.current.moves = 1;

        game.RunOutOfMoves().Seconds(0.5).Back();
        // A level played with a multiplier puts one more prompt before the retry. Back must leave
        // that prompt standing, since its own close button is clicked next.
        if (multiplier != MultiplierType.One)
            game.UntilScreen(nameof(DontGiveUpState)).Back().Click("DontGiveUp/Close");
        game.Retry();

        Assert.Equal([nameof(Minigame)], game.StateStack);
        Assert.Equal((-1, -1, 1, 1), (Progress.winStreak, Progress.realWinStreak, Progress.GetAttempsForLevel(file), Progress.currentLevel));
        // One life went with the lost attempt and a second with the attempt now running.
        Assert.Equal((2, wallet), (LivesSpent, game.UntilSynced().Wallet));
        Assert.Equal(MultiplierType.One, game.LevelScreen.startParam.multiplierType);
        AssertPlayable(game);
    }

    // The loading screen's hint follows the level: a hard one shows only mixes and leaves the count of building hints alone.
    [GameTheory]
    [InlineData(MinigameType.Normal, 1)]
    [InlineData(MinigameType.Hard, 0)]
    public void A_retry_sets_up_the_next_attempt_under_the_loading_screen_with_a_hint_for_the_level(MinigameType type, int buildingHints)
    {
        var game = TestGame.InLevel(2, start => start.minigameType = type).Resign();
        // Kept so that the session can be compared by reference, to tell the lost attempt from the
        // new one.
        var lost = SessionInfo.current;
        // Set to zero so that the count read below comes from this one loading screen.
        TransitionOverlayContent.SetCreateBombShowCount(0);

        game.Click("Retry/Play").Click("PassiveBoosters/Play").Until(() => game.IsShown("Transition"), what: "the loading screen");
        // The loading screen must be up before the session is replaced, so the player does not see
        // the level change beneath the popup.
        Assert.Same(lost, SessionInfo.current);
        Assert.NotEmpty(game.Find("Transition").Require<TransitionOverlayContent>().hintParent.Children);
        Assert.Equal(buildingHints, TransitionOverlayContent.GetCreateBombShowCount());

        game.Until(() => SessionInfo.current != lost);
        game.Until(() => game.FindAll("Transition") is [], what: "the loading screen to clear");
        Assert.Equal(nameof(Minigame), game.TopScreen);
        Assert.Equal(type, game.LevelScreen.startParam.minigameType);
    }

    [GameFact]
    public void A_loop_level_restarts_as_a_loop_level()
    {
        // The flag is given only to the first attempt, so the retry has to carry it over and pick
        // the loop design again.
        var game = TestGame.InLevel(2, start => start.isLoop = true).Resign().Retry();

        Assert.Equal((true, Progress.GetLoopDesign()!.name), (game.LevelScreen.startParam.isLoop, game.LevelScreen.design.name));
    }

    // Dodiz stood over the level's moves and goals.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void The_popup_that_asks_before_leaving_leaves_the_moves_and_goals_in_sight(float aspect)
    {
        var game = TestGame.Start(GameSetup.Default with { Aspect = aspect }).EnterLevel(2).Click("Minigame/Quit").Seconds(1);

        var (dodiz, status) = (Canvas.ScreenRectOf(game.Find("ExitLevel/Dodiz")), Canvas.ScreenRectOf(game.Find("StatusPanel")));
        Assert.False(dodiz.Overlaps(status), $"{dodiz} over {status}");
        // A Dodiz outside the screen would overlap nothing either, so his centre must also lie
        // within its width.
        Assert.InRange(dodiz.Center.X, 0, Screen.Width);
    }

    // Dodiz stood over the boosters' column at every shape, hiding the mallet's count. He stands past the column where there
    // is room for him, as at 21:9, and is kept away where there is none.
    [GameTheory, InlineData(16f / 9, false), InlineData(4f / 3, false), InlineData(21f / 9, true)]
    public void The_popup_that_asks_before_leaving_leaves_the_boosters_counts_in_sight(float aspect, bool beside)
    {
        var game = TestGame.Start(GameSetup.Default with { Aspect = aspect }).EnterLevel(30).Click("Minigame/Quit").Seconds(1);

        var dodiz = game.Find("ExitLevel/Dodiz");
        var covered = Canvas.ScreenRectOf(dodiz);
        var level = game.LevelScreen.connector;
        var counts = new[] { level.boosterView, level.boosterCounters, level.boosterTextView }.SelectMany(tree => tree.Tree())
            .Where(piece => piece.ActiveInScene && piece.Has<Graphic>()).Select(piece => Canvas.ScreenRectOf(piece)).ToList();
        // Without any graphics found, the overlap check below would pass while comparing nothing.
        Assert.NotEmpty(counts);
        Assert.Equal(beside, dodiz.Require<Image>().Enabled);
        if (beside)
        {
            Assert.DoesNotContain(counts, count => count.Overlaps(covered));
            Assert.InRange(covered.Max.X, 0, Screen.Width);
        }
    }

    // The board is drawn over the interface: while a popup stands over the level it has to be beneath it on every frame, from
    // the quit question to the retry, and back on top once the level plays on.
    [GameFact]
    public void The_board_stays_beneath_each_popup_of_the_level_on_every_frame()
    {
        var game = TestGame.Start().UntilSynced().EarnDiamonds(tasks: 13)
            .EnterLevel(SampleBoards.Hopeless, start => start.multiplierType = MultiplierType.Consumable);
        // Handed to Frames to run on each frame, so a single frame with the board on top fails the
        // test. A popup counts as standing over the level when another state is on top or when the
        // PopupStack holds one.
        void Beneath() => Assert.False(BoardCameras.IsRaised && (game.TopScreen != nameof(Minigame) || Manager.Get<PopupStack>().Top is not null),
            $"the board over {game.TopScreen}");

        game.Click("Minigame/Quit").Frames(60, Beneath).Back().Frames(60, Beneath);
        // The check above also passes if the board is never raised, so its return to the top is
        // asserted on its own.
        Assert.True(BoardCameras.IsRaised);

        game.RunOutOfMoves().Frames(60, Beneath).BuyMoves().Frames(30, Beneath);
        Assert.True(BoardCameras.IsRaised);

        // The Consumable multiplier is what brings the DontGiveUp prompt after this offer is
        // closed, ahead of the retry.
        game.RunOutOfMoves().Frames(60, Beneath).Click("OutOfMoves/Close").Frames(90, Beneath);
        Assert.Equal(nameof(DontGiveUpState), game.TopScreen);
        game.Click("DontGiveUp/Close").Frames(90, Beneath);
        Assert.Equal(nameof(RetryState), game.TopScreen);
    }

    /// <summary>
    /// Crosses two popups, three screen shapes and both states of the offer into 12 cases.
    /// </summary>
    public static TheoryData<string, float, bool> MovesOffers =>
        [.. from popup in (string[])["OutOfMoves", "DontGiveUp"] from aspect in (float[])[16f / 9, 4f / 3, 21f / 9]
            from offered in (bool[])[false, true] select (popup, aspect, offered)];

    // Dodiz stood over the level's goals; on the right, he must not stand over the offer that a player short of diamonds sees there.
    [GameTheory, MemberData(nameof(MovesOffers))]
    public void The_offers_of_moves_leave_the_goals_and_the_side_offer_in_sight(string popup, float aspect, bool offered)
    {
        var game = offered
            ? TestGame.Start(TestGame.OfferSetup with { Aspect = aspect }).MeetOffersAt(15)
            : TestGame.Start(GameSetup.Default with { Aspect = aspect });
        game.EnterLevel(SampleBoards.Hopeless, start => start.multiplierType = MultiplierType.Consumable).RunOutOfMoves().Seconds(1);
        if (popup == "DontGiveUp")
            game.Click("OutOfMoves/Close").UntilScreen(nameof(DontGiveUpState)).Seconds(1);
        // Makes sure that the setup did, or did not, bring the side offer before anything is
        // measured against it.
        Assert.Equal(offered, game.IsShown($"{popup}/SideOffer"));

        var dodiz = Canvas.ScreenRectOf(game.Find($"{popup}/Dodiz"));
        var covered = offered ? ["StatusPanel", $"{popup}/SideOffer"] : (string[])["StatusPanel"];
        Assert.All(covered, name => Assert.False(dodiz.Overlaps(Canvas.ScreenRectOf(game.Find(name))), $"{dodiz} over {name}"));
        // The whole rectangle must lie on the screen, so Dodiz cannot clear the panels by being
        // pushed past an edge.
        Assert.True(dodiz.X >= 0 && dodiz.Y >= 0 && dodiz.X + dodiz.Width <= Screen.Width && dodiz.Y + dodiz.Height <= Screen.Height, $"{dodiz}");
    }

    [GameTheory]
    [InlineData("at rest")]
    [InlineData("in a winning cascade")]
    [InlineData("while a booster acts")]
    public void Resigning_costs_one_life_pays_nothing_and_leaves_the_next_level_playable(string moment)
    {
        var game = TestGame.Start().EnterLevelWithBoosters(SampleBoards.OneSwapFromWinning);
        var (wallet, boosters) = (game.Wallet, game.Boosters.GetBoosterCount("CrossBooster"));
        if (moment == "in a winning cascade")
            game.Drag((3, 0), (2, 0));

        // A booster hides the quit button while it is in hand.
        if (moment == "while a booster acts")
            game.ClickBooster("CrossBooster").Seconds(0.3).Tap((2, 2)).LevelScreen.OnQuitButton();
        else
            game.Click("Minigame/Quit");

        // The long wait lets the cascade or the booster run out, so a win or a reward that came
        // after resigning would show in the checks below.
        game.Click("ExitLevel/Resign").Seconds(30);
        Assert.Equal([nameof(Minigame), nameof(RetryState)], game.StateStack);
        game.Click("Retry/Close").Frames(2);

        Assert.Empty(game.StateStack);
        Assert.Equal((1, wallet, -1, 1), (LivesSpent, game.UntilSynced().Wallet, Progress.winStreak, Progress.currentLevel));
        // A booster that has struck stays spent after resigning, so the server holds one fewer in
        // that case only.
        Assert.Equal(moment == "while a booster acts" ? boosters - 1 : boosters, game.CountOnServer("CrossBooster"));
        AssertPlayable(game.EnterLevel(1));
    }

    // Under unlimited lives the prompt said "If you leave now, you lose a life." under a broken heart, and giving up lost none.
    [GameTheory, InlineData(false), InlineData(true)]
    public void The_prompts_of_giving_up_say_a_life_is_lost_only_when_one_is(bool unlimited)
    {
        var game = TestGame.Start().UntilSynced();
        // Three tasks bring 900 diamonds for the unlimited lives. The page is destroyed
        // afterwards, so that it does not stand over the level.
        if (unlimited)
            game.EarnDiamonds(tasks: 3).ShowLivesPage().Click("Infinity/Buy").Click("PaymentSuccess/Accept").Seconds(1).Find("Page").Destroy();
        Assert.Equal(unlimited, Lives.IsEnergyInfinite());
        game.EnterLevel(SampleBoards.OneSwapFromWinning);

        game.Click("Minigame/Quit").UntilScreen(nameof(ExitLevelPopup)).Seconds(0.5);
        var prompt = game.TextsIn("ExitLevel");
        Assert.Equal(!unlimited, prompt.Contains("If you leave now, you lose a life."));
        Assert.Equal(unlimited, prompt.Contains("If you leave now, you won't lose a life."));
        // Both hearts are checked, since showing the right one is not enough if the other shows as
        // well.
        Assert.Equal((!unlimited, unlimited), (game.IsShown("ExitLevel/BrokenLife"), game.IsShown("ExitLevel/UnlimitedLife")));

        game.Click("ExitLevel/Resign").UntilScreen(nameof(RetryState)).Seconds(0.5);
        Assert.Equal(!unlimited, game.IsShown("Retry/BrokenLife"));
        game.Click("Retry/Close").Frames(2);
        Assert.Equal(unlimited ? 0 : 1, LivesSpent);
    }

    // Only the pointer is used. The quit button is out of reach while a booster is in hand and while it flies and strikes;
    // it comes back while the chips it has hit are still on their way to the goal, and the winning cascade is still to come.
    [GameTheory]
    [InlineData("cascade")]
    [InlineData("booster")]
    public void Resigning_through_the_pointer_while_the_board_is_busy_loses_only_the_level(string moment)
    {
        var game = TestGame.Start().EnterLevelWithBoosters(SampleBoards.OneSwapFromWinning);
        var (wallet, crosses) = (game.Wallet, game.Boosters.GetBoosterCount("CrossBooster"));
        if (moment == "cascade")
            game.Drag((3, 0), (2, 0)).Click("Minigame/Quit");
        else
        {
            // Click mode means that the booster is in hand and waits for a cell to strike.
            game.ClickBooster("CrossBooster").Until(() => ControlAssistant.main.GetMode() == ControlAssistant.ControlMode.Click);
            Assert.False(game.CanClick("Minigame/Quit"));
            game.Tap((2, 0)).Seconds(0.5);
            // Half a second after the tap the booster is still the current one, so the quit button
            // must still be out of reach.
            Assert.Equal((false, "CrossBooster"), (game.CanClick("Minigame/Quit"), BoosterAssistant.main.GetCurrentBoosterName()));
            // Asked for while the button is still out of reach, so the click has to wait for its
            // return.
            game.Click("Minigame/Quit");
        }

        // The case is only worth testing while chips are still moving, so a calm board here fails
        // the test.
        Assert.False(game.IsBoardCalm);
        game.Click("ExitLevel/Resign");
        // Resigning at once must not count as success, even with the winning cascade under way.
        // The later wait of 20 seconds then shows that the cascade brings no win screen.
        Assert.False(game.LevelScreen.hasSucceeded);

        game.Seconds(20);
        Assert.Equal([nameof(Minigame), nameof(RetryState)], game.StateStack);
        game.Click("Retry/Close").Frames(2);

        Assert.Empty(game.StateStack);
        Assert.Equal((1, wallet, -1, 1), (LivesSpent, game.Wallet, Progress.winStreak, Progress.currentLevel));
        var spent = moment == "booster" ? 1 : 0;
        Assert.Equal(crosses - spent, game.Boosters.GetBoosterCount("CrossBooster"));
        // The server's own record is read as well, since a right balance on the client could hide
        // a wrong one there.
        var server = game.ServerRecord();
        Assert.Equal((wallet.Coins, wallet.Diamonds, wallet.Superstars, 1, crosses - spent),
            (server.sc, server.hc, server.superstar, server.level, server.crossbooster));
        AssertPlayable(game.EnterLevel(1));
    }

    [GameFact]
    public void A_level_won_under_the_exit_popup_cannot_be_resigned()
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinning).Drag((3, 0), (2, 0)).Click("Minigame/Quit");
        // The win is reached while the popup still stands on top, and only then is Resign clicked.
        // The click must lead to the win screen, and the streak of 1 shows that no loss was
        // booked.
        game.Until(() => game.LevelScreen.hasSucceeded, seconds: 120).Seconds(1);
        Assert.Equal(nameof(ExitLevelPopup), game.TopScreen);

        game.Click("ExitLevel/Resign").LeaveWinScreen();

        Assert.Equal(1, Progress.winStreak);
    }

    [GameTheory]
    [InlineData(nameof(OutOfMovesState))]
    [InlineData(nameof(RetryState))]
    [InlineData(nameof(GenericPopup))]
    public void An_outcome_under_the_exit_popup_waits_until_the_player_stays(string popup)
    {
        // Each board leads to one outcome. The timer of 5 runs out with moves to spare, the nine
        // moves keep the level open for a failed shuffle, and the plain Hopeless board is out of
        // moves after the drag.
        var game = TestGame.InLevel(popup switch
        {
            nameof(RetryState) => SampleBoards.Hopeless.Moves(9).Goal("TimerGoal", (TimerGoal.timer_parameter, 5)),
            nameof(GenericPopup) => SampleBoards.Hopeless.Moves(9),
            _ => SampleBoards.Hopeless,
        });
        game.Drag((3, 0), (2, 0)).Click("Minigame/Quit").Frames(2);
        if (popup == nameof(GenericPopup))
            game.Rule.Shuffling.RiseShuffleFailed();
        // Longer than the timer of 5, so the outcome is due while the exit popup is still up, and
        // it must not replace it.
        game.Seconds(15);
        Assert.Equal(nameof(ExitLevelPopup), game.TopScreen);

        game.Back().Seconds(1);

        Assert.Equal([nameof(Minigame), popup], game.StateStack);
    }

    [GameTheory]
    [InlineData("Generic/Main")]
    [InlineData("Generic/Close")]
    public void Past_the_limit_of_purchases_either_button_leaves_the_level(string button)
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless);
        // So many purchases are past the limit, so running out of moves brings a generic popup in
        // place of the offer.
        game.LevelScreen.boughtMovesCounter = 999;

        game.RunOutOfMoves().Click(button).Seconds(1);

        Assert.Empty(game.StateStack);
        Assert.Equal(-1, Progress.winStreak);
        AssertPlayable(game.EnterLevel(1));
    }

    [GameFact]
    public void The_last_life_brings_advice_and_no_life_leaves_the_level()
    {
        var game = TestGame.Start().UntilSynced().SpendLives(3).EnterLevel(1);
        game.LevelScreen.design.number = 30;

        game.Resign().Click("Retry/Play").UntilScreen(nameof(AdviceState));
        // The last life goes while the advice is on screen, so accepting it finds none left and
        // must not start the level.
        Lives.DecreaseEnergy();
        game.Click("Advice/Accept").Seconds(1);

        Assert.DoesNotContain(nameof(Minigame), game.StateStack);
        Assert.Equal(-1, Progress.winStreak);
    }

    /// <summary>
    /// Expects a level that has just begun, with a move available: it plays the first one found,
    /// and burnedMoves must then be exactly 1. Moves counted before the call would make it fail.
    /// </summary>
    static void AssertPlayable(TestGame game)
    {
        game.Play(game.Rule.FieldAnalysis.FindMoves()[0]).Seconds(1);
        Assert.Equal(1, SessionInfo.current.burnedMoves);
    }
}

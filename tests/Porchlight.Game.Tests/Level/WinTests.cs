/*
 * Follows a win from the last swap to the next level: what is paid, what the win screen shows, and
 * what the server records. Tests share a board that one swap wins; Win takes the level's time and
 * then makes that swap, while Swap makes it alone. The wallet is read on the win screen and often
 * again after UntilSynced, so a payment made twice, or one the server disagrees with, shows as a
 * difference. Other tests tap through the win screen at awkward moments, hold a win back, or play
 * a level file that must leave no trace in the player's progress.
 */
using Porchlight.States;
using static Porchlight.Headless.SampleBoards;

namespace Porchlight.Tests.LevelTests;

public class WinTests
{
    const string Report = "MinigameWon";

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    [GameFact]
    public void A_win_is_paid_and_shown_the_server_agrees_and_the_next_level_plays()
    {
        var game = TestGame.InLevel(OneSwapFromWinning).UntilSynced();
        var before = game.Wallet;
        Assert.Equal(["Minigame"], game.StateStack);

        Win(game).UntilScreen("MinigameWin").Until(() => game.IsShown("Continue")).Seconds(0.2);
        var shown = game.Wallet;
        var paid = (Coins: shown.Coins - before.Coins, Diamonds: shown.Diamonds - before.Diamonds);
        // The coins vary when the bonus is played out, so only their range is fixed, and the
        // screen is then compared with the amount really paid.
        Assert.InRange(paid.Coins, 50, 57);
        Assert.Equal(40, paid.Diamonds);
        Assert.Equal([$"{paid.Coins}", "40"], game.TextsIn("MinigameWin/Inset"));

        game.LeaveWinScreen().UntilSynced();
        Assert.Empty(game.StateStack);
        Assert.Equal((2, 1, 0), (Progress.currentLevel, Progress.realWinStreak, Progress.GetAttemptsCurrent()));
        // The wallet must not move between the win screen and the end of the sync: the server's
        // sum has to equal the one already shown.
        Assert.Equal((shown, 2), (game.Wallet, game.CountOnServer("level")));

        game.EnterLevel(2);
        game.Play(game.Rule.FieldAnalysis.FindMoves()[0]).UntilSettled();
        Assert.Equal(LevelDesign.selected.movesCount - 1, game.LevelScreen.GetMovesLeft());
    }

    /// <summary>
    /// The level's multiplier doubles the diamonds, 40 to 80, and leaves the coins alone. A loop
    /// level pays no coins. The 57 coins are the top of the range that a played-out bonus gives.
    /// </summary>
    [GameTheory]
    [InlineData(false, MultiplierType.One, 57, 40)]
    [InlineData(false, MultiplierType.Level, 57, 80)]
    [InlineData(true, MultiplierType.One, 0, 40)]
    public void Skipping_the_bonus_pays_once_and_as_much_as_the_server_does(
        bool isLoop, MultiplierType multiplier, int coins, int diamonds)
    {
        // The server takes a loop level or a level's multiplier on a test board from a developer only.
        var game = TestGame.Start(GameSetup.Default with { DeveloperAccess = true })
            .EnterLevel(OneSwapFromWinning, start => (start.isLoop, start.multiplierType) = (isLoop, multiplier)).UntilSynced();
        var expected = (game.Wallet.Coins + coins, game.Wallet.Diamonds + diamonds, game.Wallet.Superstars);
        // With the reply to the win's report held back, the first check of the wallet sees what
        // the game paid by itself, and the second sees it after the server has answered.
        game.Network.DelayReplies(2, Report);

        Win(game).Until(() => game.CanClick("TapToSkip")).Click("TapToSkip").UntilScreen("MinigameWin");
        Assert.Equal(expected, game.Wallet);

        // The win screen comes up while the skipped bonus still runs, so the test waits for its
        // end to catch coins paid a second time.
        game.Until(() => !game.Rule.Exists(), what: "the skipped bonus to end").LeaveWinScreen().UntilSynced();
        Assert.Equal(expected, game.Wallet);
        Assert.Single(game.Network.RequestsTo(Report));
        // A loop level does not move the player on, so the server still has level 1.
        Assert.Equal(isLoop ? 1 : 2, game.CountOnServer("level"));
    }

    [Fact]
    public void A_win_is_paid_once_when_the_game_dies_before_the_reply()
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game => game.EnterLevel(OneSwapFromWinning).TakeLevelTime().UntilSynced().Wallet);
        // The level's time is taken and synced before replies are lost, which is why the next step
        // calls Swap and not Win.
        phone.Play(game => game.Network.LoseReplies());
        var shown = phone.Ask(game => Swap(game).UntilScreen("MinigameWin").Wallet);

        Assert.Equal(before.Diamonds + 40, shown.Diamonds);
        // After the restart the win has to reach the server and come back as the same wallet:
        // neither lost nor paid twice.
        Assert.Equal(shown, phone.KillAndRestart().Ask(game => game.UntilSynced().Wallet));
        Assert.Equal(2, phone.Ask(_ => Progress.currentLevel));
    }

    /// <summary>
    /// A requirement of 100,000 points is out of this board's reach and 10 is easily passed, which
    /// decides whether the superstar appears.
    /// </summary>
    [GameTheory]
    [InlineData(100_000, false, false)]
    [InlineData(10, false, true)]
    [InlineData(100_000, true, false)]
    public void Every_win_screen_is_skipped_by_one_tap_finishes_once_and_lets_the_player_go(int requiredPoints, bool isTournament, bool superstar)
    {
        var game = TestGame.InLevel(OneSwapFromWinning.Set("requiredPoints", requiredPoints), start => start.isLoop = isTournament);
        PreferencesHelper.SetBool("tournamentEnabledPref", isTournament);
        var screen = Win(game).UntilScreen<MinigameWin>();
        var finishes = 0;
        screen.connector.onWinAnimationFinish += () => finishes++;

        game.Click("MinigameWin/Tap").Frames(3);
        Assert.False(screen.connector.animator.IsIn(MinigameWinConnector.IntroState));
        game.Seconds(5);
        // The five seconds give a skipped animation time to finish again, so a count of 1 shows
        // that it did not.
        Assert.Equal((1, superstar, isTournament), (finishes, game.IsShown("Emblem/Superstar"), game.IsShown("Emblem/Cup")));
        // The cup's point goes with the win's own report, never in a call of its own.
        Assert.Equal((isTournament, 0), (game.Network.RequestsTo(RequestRoutes.LevelWon).Single().Body!.Contains("isTournament=true"),
            game.Network.RequestsTo("TournamentLevelWon").Count));
        Assert.Equal("cast/dodiz-joy", game.Find("RightFigure").FindInChildren<Image>()?.Sprite?.Name);

        Assert.Empty(game.Click("MinigameWin/Tap").Frames(2).StateStack);
    }

    [GameFact]
    public void Tapping_in_the_frame_that_the_coins_finish_counting_is_quiet()
    {
        // The count lasts a second and a half; each win taps a frame later than the one before, across its end, and then leaves.
        var game = TestGame.Start();
        // Long frames let waits of 40 to 50 frames straddle the end of the count.
        game.FrameSeconds = Clock.LongestStep;
        for (var wait = 40; wait <= 50; wait++)
        {
            Win(game.EnterLevel(OneSwapFromWinning.Set("requiredPoints", 100_000))).UntilScreen("MinigameWin").Click("MinigameWin/Tap");
            // A tap that lands while the count still runs only ends it and leaves the screen up,
            // so a second tap follows a second later. Either way the screen has to be gone
            // afterwards.
            if (game.Frames(wait).Click("MinigameWin/Tap").Frames(2).StateStack.Contains("MinigameWin"))
                game.Seconds(1).Click("MinigameWin/Tap").Frames(2);
            Assert.DoesNotContain("MinigameWin", game.StateStack);
            game.ThrowIfFaulted();
        }
    }

    // Quick taps, as those that skip the bonus, carried the player past the whole screen and into the rating question.
    [GameTheory]
    [InlineData(100_000)]
    [InlineData(10)]
    public void Quick_taps_leave_the_win_screen_only_once_it_has_played_out(int requiredPoints)
    {
        var game = TestGame.InLevel(OneSwapFromWinning.Set("requiredPoints", requiredPoints));
        var screen = Win(game).UntilScreen<MinigameWin>();
        var playedOut = false;
        screen.connector.onWinAnimationFinish += () => playedOut = true;

        // Taps every other frame until the screen goes. The limit of 200 taps makes a screen that
        // stays up fail the test instead of hanging it.
        for (var taps = 0; game.StateStack.Contains(nameof(MinigameWin)); taps++)
        {
            Assert.True(taps < 200, "the win screen never let the player go");
            game.Click("MinigameWin/Tap").Frames(2);
        }

        Assert.True(playedOut);
    }

    [GameTheory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    public void The_superstar_takes_more_than_the_required_points(int requiredBeyondScore, int superstars)
    {
        var game = TestGame.Start().LoadBoardScene();
        // OnSuccess is called below with no swap made, so the score is the points of eight unused
        // moves. The board scene is loaded first because the points per move are read from it.
        var score = 8 * FieldAssistant.main.clapperPointsPerMove;
        // With 0 added the requirement equals the score and no superstar is given; with -1 the
        // score is one point above it and one is.
        game.EnterLevel(OneSwapFromWinning.Set("requiredPoints", score + requiredBeyondScore));
        var before = game.Wallet.Superstars;

        game.LevelScreen.OnSuccess();

        Assert.Equal(before + superstars, game.Wallet.Superstars);
    }

    [GameFact]
    public void A_win_that_is_held_back_is_paid_at_once_and_cannot_be_resigned()
    {
        var game = TestGame.InLevel(OneSwapFromWinning);
        Minigame.allowToWin = false;

        Win(game).Until(() => game.LevelScreen.hasSucceeded).Click("Minigame/Quit").Seconds(1);
        // The streak already counts the win while the level screen is still on top, and the click
        // on Quit has changed neither.
        Assert.Equal(("Minigame", 1), (game.TopScreen, Progress.realWinStreak));
        Assert.False(game.IsShown("TapToSkip"));

        // The flag is static, so setting it back both releases this win and keeps it from holding
        // back a later one.
        Minigame.allowToWin = true;
        game.UntilScreen("MinigameWin");
    }

    public enum Outcome { Won, Lost, WonOnRetry }

    [GameTheory]
    [InlineData(Outcome.Won)]
    [InlineData(Outcome.Lost)]
    [InlineData(Outcome.WonOnRetry)]
    public void A_level_file_from_the_command_line_counts_for_nothing_at_either_side_and_leaving_it_ends_the_game(Outcome outcome)
    {
        // Numbered as the player's own level, which the server would take a win of.
        var file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "try.xml");
        File.WriteAllText(file, OneSwapFromWinning.Set("bonus", "BombsBonus").Set("number", 1).Set("name", "two-swaps-try").ToXml());
        var game = TestGame.Start(new() { TestLevel = file }).UntilScreen("Minigame").UntilSettled().UntilSynced();
        // Taken after the sync and compared whole at the end, so any change to the wallet, lives
        // or level on either side fails the test.
        var before = (game.Wallet, game.Lives, Progress.currentLevel, game.ServerRecord().level);
        Assert.Equal(Manager.Get<EnergyManager>().GetStartingEnergy(), game.Lives);

        // Retrying must bring back the same file without ending the game. This case then goes on
        // to the else branch below and wins.
        if (outcome == Outcome.WonOnRetry)
            Assert.Equal(("two-swaps-try", false), (game.Resign().Retry().LevelScreen.design.name, Application.QuitRequested));
        if (outcome == Outcome.Lost)
            game.Resign().Click("Retry/Close");
        else
            Win(game).LeaveWinScreen();
        // The last sync lets a report that was wrongly queued reach the server before the checks
        // look for it.
        game.Until(() => Application.QuitRequested).UntilSynced();
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

        Assert.Equal(before, (game.Wallet, game.Lives, Progress.currentLevel, game.ServerRecord().level));
        Assert.Empty(game.Network.RequestsTo(Report));
    }

    // A player takes the level's time before the winning swap, which the server asks of a win.
    static TestGame Win(TestGame game) => Swap(game.TakeLevelTime());

    /// <summary>
    /// The one swap that wins the board. Called alone, it leaves the level's time to the caller.
    /// </summary>
    static TestGame Swap(TestGame game) => game.Drag((3, 0), (2, 0));
}

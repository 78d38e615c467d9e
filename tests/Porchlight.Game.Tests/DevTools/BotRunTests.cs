/*
 * Lets the level bot play through the real screens and checks which levels it enters, how it
 * spends offers of moves and when a run ends or refuses to begin. InHubAt enters the room and sets
 * the current level, the configuration window starts the bot, and Record then runs the game while
 * noting levels and screens. Progress and Bot look their manager up at each use, so a game must
 * have been started before they are read.
 */
using Porchlight.States;

namespace Porchlight.Tests.DevToolsTests;

public class BotRunTests
{
    const int FirstLevel = 4;
    /// <summary>
    /// An upper limit of game time for one level; the waits below multiply it by the number of
    /// levels they expect.
    /// </summary>
    const double LevelSeconds = 200;

    static MinigameManager Progress => Manager.Get<MinigameManager>();
    static AiPlayerManager Bot => Manager.Get<AiPlayerManager>();

    [GameFact]
    public void A_run_plays_level_after_level_through_the_screens_until_it_is_stopped()
    {
        var game = InHubAt(FirstLevel).OpenBotConfig().Click("BotConfig/Start");

        // Four different levels get the time of five, which leaves room for a level that is lost
        // and played again.
        var played = Record(game, static levels => levels.Distinct().Count() == 4, 5 * LevelSeconds);
        // The five seconds after resigning give a bot that had not really stopped time to open
        // another level, which the last assertion would notice.
        game.Click("Stop bot").Click("ExitLevel/Resign").UntilScreen(nameof(RetryState)).Seconds(5);

        // A level that the bot loses comes again, so a level may stand more than once, but none is skipped.
        Assert.Equal([FirstLevel, FirstLevel + 1, FirstLevel + 2, FirstLevel + 3], played.levels.Distinct());
        // Equal to its own sorted copy, so the run never went back to an earlier level.
        Assert.Equal(played.levels.Order(), played.levels);
        Assert.Contains(nameof(MinigameWin), played.screens);
        Assert.Equal((false, nameof(RetryState)), (Bot.isTesting, game.TopScreen));
    }

    [GameFact]
    public void Without_playing_until_won_each_level_is_played_the_set_number_of_times()
    {
        var game = InHubAt(FirstLevel).OpenBotConfig();
        Assert.False(game.IsShown("BotConfig/Trials"));
        // The number of trials is hidden until playing until won is switched off, so that click
        // has to come first. Backspace removes the digit already there before 2 is typed.
        game.Click("BotConfig/UntilWin").Click("BotConfig/Trials").Press(Key.Backspace).Type("2").Click("BotConfig/Start");

        var played = Record(game, static levels => levels.Count == 3, 3 * LevelSeconds);
        Bot.StopTest();

        Assert.Equal([FirstLevel, FirstLevel, FirstLevel + 1], played.levels);
        Assert.Equal((false, 2), (Bot.config.playEachLevelUntilWin, Bot.config.eachLevelTrials));
    }

    [GameFact]
    public void Offers_of_moves_are_taken_as_often_as_set_for_the_whole_run_and_a_lost_level_is_played_again()
    {
        var game = InHubAt(FirstLevel).EarnDiamonds(tasks: 3).OpenBotConfig()
            .Click("BotConfig/MovesToBuy").Press(Key.Backspace).Type("1").Click("BotConfig/Start");
        var diamonds = Manager.Get<CurrencyManager>().hardCurrency.Value;

        // Waits for a burned move, so that the level is truly under way before its moves are cut
        // to 1 to bring up the offer.
        game.Until(() => SessionInfo.current?.burnedMoves > 0, LevelSeconds);
        SessionInfo.current.moves = 1;
        game.UntilScreen(nameof(OutOfMovesState), LevelSeconds).UntilScreen(nameof(Minigame), LevelSeconds);
        Assert.Equal(1, Bot.currentBuys);
        Assert.True(Manager.Get<CurrencyManager>().hardCurrency.Value < diamonds);

        // The one permitted purchase is used up, so running out again must lose the level. Record
        // counts the level already open as its first entry, and the replay is the second.
        SessionInfo.current.moves = 1;
        var played = Record(game, static levels => levels.Count == 2, LevelSeconds);
        Bot.StopTest();

        Assert.Equal([FirstLevel, FirstLevel], played.levels);
        Assert.Equal(FirstLevel, Progress.currentLevel);
        Assert.Superset(new HashSet<string> { nameof(OutOfMovesState), nameof(RetryState) }, played.screens);
    }

    [GameFact]
    public void A_run_beyond_the_last_level_stops_before_it_begins()
    {
        var game = TestGame.InRoom();
        Progress.currentLevel = Progress.MaxLevelNumber + 1;
        game.OpenBotConfig().Click("BotConfig/Start").Seconds(3);

        Assert.Equal((false, nameof(RoomGameplay)), (Bot.isTesting, game.TopScreen));
    }

    [GameFact]
    public void The_window_refuses_to_open_anywhere_but_in_the_hub_and_keeps_a_setting_that_is_not_a_number()
    {
        // The x is no number, so movesToBuy stays at 0.
        var game = InHubAt(FirstLevel).OpenBotConfig().Click("BotConfig/MovesToBuy").Press(Key.Backspace).Type("x").Click("BotConfig/Cancel").Frames(2);
        Assert.Equal(0, Bot.config.movesToBuy);
        Assert.Empty(game.FindAll("BotConfig"));

        // With the settings on top the hub is no longer the current state, so the window must stay
        // closed and the refusal is logged.
        Manager.Get<StateMachineManager>().PushState<SettingsState>();
        game.Frames(2);
        Bot.SpawnConfigWindow();
        game.Seconds(0.5);

        Assert.Empty(game.FindAll("BotConfig"));
        Assert.Contains("Current state is not RoomGameplay, can't start bot", game.LogLines);
        Assert.False(Bot.isTesting);
    }

    static TestGame InHubAt(int level)
    {
        var game = TestGame.InRoom();
        Progress.currentLevel = level;
        return game;
    }

    /// <summary>Runs until the levels that the level screen opened with, the opening on top included, are enough.</summary>
    static Run Record(TestGame game, Func<List<int>, bool> enough, double seconds)
    {
        var run = new Run([], []);
        MinigameStartParam? seen = null;
        // Coarser frames get through the long runs in fewer steps.
        game.FrameSeconds = 1.0 / 30;
        game.Until(() =>
        {
            run.screens.Add(game.TopScreen ?? "");
            // A different start parameter marks a new opening, so a level that is played again is
            // listed again, while the many frames within one opening add it once.
            if (game.TopScreen == nameof(Minigame) && game.LevelScreen.startParam != seen)
                run.levels.Add((seen = game.LevelScreen.startParam).design!.number);
            return enough(run.levels);
        }, seconds);
        return run;
    }

    /// <summary>The numbers of the levels in the order played, and every screen that came on top.</summary>
    sealed record Run(List<int> levels, HashSet<string> screens);
}

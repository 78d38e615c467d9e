/*
 * Leads a level to the popups of losing or leaving it, and a multi-level level from its first
 * sublevel to its second. The popups are reached by play and clicks, but counters, currency and
 * attempts are first set directly to values that would otherwise take long to reach. Sublevels
 * wins its first board with a swap, while CampaignSublevels calls the step to the next one itself.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The popups of a level that is not won, and the sublevels of a multi-level level.</summary>
static class LossScenes
{
    [Gallery("loss/out-of-moves"), Gallery("loss/out-of-moves-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void OutOfMoves()
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless, start => start.multiplierType = MultiplierType.Consumable);
        // With two purchases already counted, the first offer to appear is the third one, and
        // nothing has to be bought on the way.
        game.LevelScreen.boughtMovesCounter = 2;
        game.RunOutOfMoves().Seconds(1);
        Gallery.Shot("third-offer");
        // Closing each popup brings up the next, from the offer through the plea not to give up to
        // the retry window, so the clicks work only in this order.
        game.Click("OutOfMoves/Close").Seconds(1);
        Gallery.Shot("dont-give-up");
        game.Click("DontGiveUp/Close").Seconds(1);
        Gallery.Shot("retry");
    }

    [Gallery("loss/buying")]
    static void Buying()
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless).RunOutOfMoves().Seconds(1);
        Gallery.Shot("first-offer");
        // The count and the currency change only after the first offer has been photographed, so
        // that shot shows the untouched state, while the click on Buy runs with a count of 2 and
        // 5000 more to spend.
        game.LevelScreen.boughtMovesCounter = 2;
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(5000, Report.Never);
        game.Click("Buy").Seconds(1.6);
        Gallery.Shot("delivery");
    }

    [Gallery("loss/exit"), Gallery("loss/exit-de", Locale = "de-DE"), Gallery("loss/exit-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    static void Exit() => TestGame.InLevel(2).Click("Minigame/Quit").Seconds(1);

    // Under unlimited lives leaving costs no life, and the prompt says so.
    [Gallery("loss/exit-unlimited"), Gallery("loss/exit-unlimited-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("loss/exit-unlimited-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void ExitUnderUnlimitedLives()
    {
        var game = TestGame.InLevel(2);
        // An hour of unlimited lives, granted before the click so that the prompt already opens
        // under it.
        Manager.Get<EnergyManager>().SetInfiniteEnergySec(3600);
        game.Click("Minigame/Quit").Seconds(1);
    }

    // Late enough for every booster, so that the prompt is seen beside their column and its counts.
    [Gallery("loss/exit-boosters"), Gallery("loss/exit-boosters-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    [Gallery("loss/exit-boosters-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void ExitWithBoosters() => TestGame.InLevel(30).Click("Minigame/Quit").Seconds(1);

    [Gallery("loss/advice"), Gallery("loss/advice-de", Locale = "de-DE")]
    static void Advice()
    {
        var game = TestGame.InLevel(2).UntilSynced();
        // Level 2 is the board in play, but from here its design carries the number 30. With the
        // stored attempt count at 3 as well, resigning and then playing again from the retry
        // window leads to the advice instead of straight into the level.
        game.LevelScreen.design.number = 30;
        Preferences.SetInt(MinigameManager.MINIGAME_ATTEMPT, 3);
        game.Resign().Click("Retry/Play").UntilScreen(nameof(AdviceState)).Seconds(1);
    }

    [Gallery("loss/no-more-moves")]
    static void Fail()
    {
        var game = TestGame.InLevel(SampleBoards.Hopeless);
        // A count of 2 still brings an offer in OutOfMoves; the largest int stands for a player
        // who has none left.
        game.LevelScreen.boughtMovesCounter = int.MaxValue;
        game.RunOutOfMoves().Seconds(1);
    }

    [Gallery("level/multi-level")]
    static void Sublevels()
    {
        var holder = Symbol.Modifier(nameof(MultilevelIngredientHolder));
        var game = TestGame.InLevel(SampleBoards.TwoSublevels.At(4, 0, holder));
        // The holder was placed at this slot when the board was built one line above, so the
        // lookup counts on finding it; the two coordinates must change together.
        MultilevelIngredientHolder.On(game.SlotAt(4, 0))!.ShowArrow(true);
        game.Seconds(1);
        Gallery.Shot("first");
        // Sublevel indices start at 0, so 1 is the second. The index changes while the boards are
        // still moving, which is why 0.3 seconds later the slide is caught and 2 seconds more are
        // needed for the board at rest.
        game.Drag((3, 0), (2, 0)).Until(() => SessionInfo.current.currentSublevelIndex == 1).Seconds(0.3);
        Gallery.Shot("sliding");
        game.Seconds(2);
        Gallery.Shot("second");
        game.Click("Minigame/Quit").Seconds(1);
        Gallery.Shot("paused");
    }

    // The campaign's own multi-level boards, each sublevel framed whole; the second is reached as a won sublevel reaches it.
    [Gallery("level/sublevels-35"), Gallery("level/sublevels-35-4x3", Aspect = 4f / 3), Gallery("level/sublevels-35-21x9", Aspect = 21f / 9)]
    static void Campaign35() => CampaignSublevels(35);

    [Gallery("level/sublevels-59"), Gallery("level/sublevels-59-4x3", Aspect = 4f / 3), Gallery("level/sublevels-59-21x9", Aspect = 21f / 9)]
    static void Campaign59() => CampaignSublevels(59);

    /// <summary>
    /// The number must belong to a multi-level level, since MultiLevel.Instance is used without a
    /// null check. The wait for the index comes before the wait to settle, which could otherwise be
    /// met by the first board.
    /// </summary>
    static void CampaignSublevels(int number)
    {
        var game = TestGame.InLevel(number).UntilSettled().Seconds(1);
        Gallery.Shot("first");
        MultiLevel.Instance!.ProgressToNextLevel();
        game.Until(() => SessionInfo.current.currentSublevelIndex == 1).Seconds(1.2).UntilSettled();
        Gallery.Shot("second");
    }
}

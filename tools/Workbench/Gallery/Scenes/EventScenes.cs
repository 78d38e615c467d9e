/*
 * Shows event progress where the player meets it, in the hub and around a level. Both scenes skip
 * the events' introductions, then feed progress or play a board, and wait for a named element
 * before each shot.
 */
namespace Porchlight.Workbench;

/// <summary>What the live events add to the hub and to a level.</summary>
static class EventScenes
{
    [Gallery("events/hub"), Gallery("events/hub-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Hub()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions();
        game.Events.AddLocalGoals("MinigamesFinished", 1);
        // Goal and icon animation are both queued before the room is entered, so the hub has
        // progress to show on arrival.
        game.Events.AddIconAnimation(game.Event<Quest>().uiq, 1);
        game.EnterRoom(0).Until(() => game.IsShown("TaskProgress")).Seconds(0.8);
        Gallery.Shot("quest-progress");
        game.Events.AddLocalGoals("MinigamesFinished", 1);
        game.Events.ShowRewardWindowForLocalLiveOps();
        game.Seconds(1.5);
        Gallery.Shot("quest-claim");
    }

    [Gallery("events/level")]
    static void Level()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().LoadBoardScene().UntilIdle().OpenLevel(SampleBoards.Hopeless.ToDesign());
        game.Until(() => game.IsShown("StreakMark")).Seconds(0.9);
        Gallery.Shot("goals");
        game.UntilSettled().Click("Minigame/Quit").Seconds(1);
        Gallery.Shot("exit");
        // Back leaves the quit window and returns to the level, which can then be lost for the
        // last shot.
        game.Back().Seconds(1.5).RunOutOfMoves().Click("OutOfMoves/Close").Seconds(1);
        Gallery.Shot("dont-give-up");
    }
}

/*
 * Follows the level chest from filled gift to claimed reward, then the chest tile with its popup,
 * and the daily rewards. The scenes start in a room and catch short moments by delaying replies or
 * by timing the shots. The chest of the popup scene is built by hand, and its progress is set
 * directly on the object.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The level chest, as a gift and in its popup, and the daily rewards.</summary>
static class GiftScenes
{
    [Gallery("gifts/letter"), Gallery("gifts/letter-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Letter()
    {
        var game = TestGame.InRoom().FillLevelChest().Seconds(0.3);
        Gallery.Shot("ready");
        // The reply is held for 2 seconds and has to be delayed before the click that asks for it.
        // One second after the click the gift is still sealed; at three seconds the reply is in
        // and it stands open.
        game.Network.DelayReplies(2, "Chest");
        game.Click("GiftButton").Seconds(1);
        Gallery.Shot("sealed");
        game.Seconds(2);
        Gallery.Shot("open");
        // A short wait, to catch the rewards on their way.
        game.Click("Gift/Claim").Seconds(0.45);
        Gallery.Shot("flight");
    }

    // A click on the gift before its wins are in: the reminder of the wins to go, pointing at the gift.
    [Gallery("gifts/reminder"), Gallery("gifts/reminder-de", Locale = "de-DE"), Gallery("gifts/reminder-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Reminder() => TestGame.InRoom().Seconds(0.3).Click("GiftButton").Seconds(0.8);

    [Gallery("gifts/chest")]
    static void Chest()
    {
        var game = TestGame.InRoom();
        var chest = new BoosterChest();
        chest.SetContent(new BoosterChestModel
        {
            stepsNeeded = 3,
            timeActive = 6000,
            showContent = true,
            content = new() { content = new() { ["SC"] = 200, ["random_booster"] = 2, ["INF_E"] = 1 } },
        });
        chest.Init();
        chest.timerData.boosterToUse = nameof(RewardType.GloveBooster);
        // One step of the three needed, so the tile and the popup show a chest partly filled.
        chest.IncreaseProgress();
        game.ShowChestTile(chest);
        Gallery.Shot("tile");
        game.Click("ChestTile").Seconds(1);
        Gallery.Shot("filling");
        // Setting the step to 3 meets stepsNeeded. The popup is closed and opened again so that
        // its main button now opens the chest.
        chest.currentData.currentStep = 3;
        game.Click("ChestPopup/Main").UntilHub().Click("ChestTile").Click("ChestPopup/Main").Seconds(3);
        Gallery.Shot("opened");
    }

    [Gallery("gifts/daily"), Gallery("gifts/daily-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Daily()
    {
        var game = TestGame.InRoom().Open<DailyUnlockState>();
        Gallery.Shot("unlock");
        // The day index counts from zero, so 3 is the fourth day.
        game.Back().UntilHub().Open<DailyState>(new DailyStartParameter(true, 3, 0)).Seconds(2);
        Gallery.Shot("fourth-day");
        game.Back().UntilHub().Seconds(2).Open<DailyState>(new DailyStartParameter(false, 0, 0));
        Gallery.Shot("completed");
    }
}

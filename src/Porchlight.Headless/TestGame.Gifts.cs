using Porchlight.States;

namespace Porchlight.Headless;

// The level chest and the daily rewards. The calendar opens by itself only for a player who has seen it announced.
public sealed partial class TestGame
{
    public LevelChest LevelChest => Manager.Get<ChestManager>().levelChest ?? throw Failure("There is no level chest yet.");

    /// <summary>Gives the level chest the steps that it lacks, in the game and in the server's books, without playing for them.</summary>
    public TestGame FillLevelChest()
    {
        LoadBoardScene().Until(() => Manager.Get<ChestManager>().levelChest is not null && BadServer.get is { firstData: true });
        for (var missing = LevelChest.GetStepsNeeded(); missing > 0; missing--)
            LevelChest.IncreaseProgress();
        BackendBooks.SetChestWins(Surroundings, PlayerId.GetId(), LevelChest.GetCurrentProgress());
        return Frames();
    }

    /// <summary>Clicks the hub's gift, and waits until its letter can be read.</summary>
    public TestGame OpenGift() => Click("GiftButton").Until(() => IsShown("Gift/Letter")).Seconds(0.5);

    /// <summary>Puts the tile of a chest on the canvas.</summary>
    public TestGame ShowChestTile(Chest chest)
    {
        ChestObject.Build().Spawn(Manager.Get<CanvasManager>().canvas.Owner).Require<ChestObject>().Init(chest);
        return Frames();
    }

    /// <summary>Brings the player to the level of the daily rewards, without the popup that announces them.</summary>
    public TestGame UnlockDailyRewards()
    {
        UntilSynced();
        PreferencesHelper.SetBool(DailyManager.UnlockShownKey, true);
        AtLevel(Manager.Get<ModelManager>().daily.GetDailyUnlockedLevel());
        return this;
    }

    /// <summary>Opens the calendar from the hub's menu, and waits until today's present is unwrapped.</summary>
    public TestGame OpenDailyRewards() => Click("Gear").Seconds(0.4).Click("Menu/Daily").UntilScreen(nameof(DailyState)).Seconds(2);
}

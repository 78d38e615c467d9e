using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public BoosterManager Boosters => Manager.Get<BoosterManager>();

    /// <summary>Opens the level screen with a button for every booster, and waits until the player may move.</summary>
    public TestGame EnterLevelWithBoosters(TextBoard board, params string[] passive) => UntilSynced()
        .EnterLevel(board, start =>
            (start.boostersActive, start.passiveBoosters) =
                (Boosters.listOfBoosters, [.. passive.Select(name => Boosters.GetBoosterByName(name)!)]))
        .UntilBoosterEnds();

    public TestGame ClickBooster(string name) => Click($"Boosters/{name}");

    public TestGame UntilBoosterEnds() =>
        Until(() => BoosterAssistant.main.currentLogic is null && Rule.Input.IsControlEnabled()).UntilSettled();

    /// <summary>Spends a booster until the player, and the server, have none of it.</summary>
    public TestGame UseUp(string booster)
    {
        while (UntilSynced().Boosters.CanUseBooster(booster))
            Boosters.UseBooster(booster);
        return this;
    }

    /// <summary>Asks the server anew how many of a booster the player has.</summary>
    public int CountOnServer(string booster) => ServerRecord().GetDataByString(booster);

    /// <summary>Pushes the popup before a level in the room's stead.</summary>
    public TestGame OpenBoosterChoice(int level, PassiveBoostersPopupParam choice)
    {
        LoadBoardScene().UntilSynced();
        var progress = Manager.Get<MinigameManager>();
        AtLevel(level);
        LevelDesign.selected = progress.GetDesignAt(1)!;
        Manager.Get<StateMachineManager>().PushState<PassiveBoostersPopup>(choice);
        return UntilScreen(nameof(PassiveBoostersPopup)).Seconds(0.5);
    }
}

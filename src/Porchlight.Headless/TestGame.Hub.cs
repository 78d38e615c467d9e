using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public RoomGameplay Hub => Manager.Get<StateMachineManager>().GetStateInstance<RoomGameplay>();

    bool IsUncovered => FindAll("Transition") is [];

    /// <summary>Starts a new game in the hub of a room, and runs it until the player may act. Earlier rooms stay unfinished.</summary>
    public static TestGame InRoom(int index = 0, GameSetup? setup = null) => Start(setup).EnterRoom(index);

    /// <summary>
    /// Starts a new game whose rooms are all built like the first, for what needs a certain number of them; each card shows the
    /// picture of the shipped room in its place, so that the cards can be told apart.
    /// </summary>
    public static TestGame WithCopiesOfFirstRoom(int count)
    {
        var (shipped, first) = (RoomList.All, RoomList.All[0]);
        RoomList.All =
        [
            .. Enumerable.Range(0, count).Select(index => new LevelData
            {
                name = $"copy{index}",
                index = index,
                templateName = first.templateName,
                previewName = shipped[index % shipped.Count].previewName,
                builtInFiles = first.builtInFiles,
            }),
        ];
        return Start().UntilSynced();
    }

    /// <summary>Enters a room in a running game, downloading it if need be.</summary>
    public TestGame EnterRoom(int index)
    {
        LoadBoardScene().UntilIdle();
        RoomGameplay.EnterRoom(index);
        return Frames().UntilHub();
    }

    /// <summary>Steps frames until the hub is on top and uncovered, and its interface has come to rest.</summary>
    public TestGame UntilHub() => Until(
        () => TopScreen == nameof(RoomGameplay) && IsUncovered && Hub.connector.roomGameplayAnimator.IsIn(HubMotion.Shown),
        Patience, "the hub");

    public TestGame UntilChooser() => Until(() => TopScreen == nameof(RoomChooser) && IsUncovered, Patience, "the chooser");

    /// <summary>Opens the chooser directly, with nothing over it.</summary>
    public TestGame OpenChooser()
    {
        LoadBoardScene().UntilIdle();
        Manager.Get<StateMachineManager>().SetState<RoomChooser>(new RoomChooserParameter());
        return UntilChooser();
    }

    /// <summary>Clicks through from the hub to the next level, and runs it until the player may move.</summary>
    public TestGame PlayNextLevel() => Click("PlayButton/Play")
        .Click(UntilScreen<PassiveBoostersPopup>().connector.mainButton)
        .UntilScreen(nameof(Minigame)).UntilSettled();
}

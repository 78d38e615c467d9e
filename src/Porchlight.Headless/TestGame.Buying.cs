namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public LevelRuntimeData RoomRecord => Hub.activeLevel.levelData.data;

    public bool IsStylePanelOpen => Hub.metagameUIController.IsPanelActive();

    /// <summary>Has the server pay 100 coins and 100 diamonds that many times, as if rooms had been finished, and the game hear of it.</summary>
    public TestGame EarnCoins(int hundreds)
    {
        UntilSynced();
        BackendBooks.Add(Surroundings, PlayerId.GetId(), "sc", hundreds * 100);
        BackendBooks.Add(Surroundings, PlayerId.GetId(), "hc", hundreds * 100);
        ServerRecord();
        return UntilSynced();
    }

    /// <summary>Opens the price of a category or task and confirms it, without waiting for what follows.</summary>
    public TestGame Pay(string id) => Click($"Buy {id}/Price").Click($"Buy {id}/Confirm");

    public TestGame ChooseStyle(int style) => Click($"StylePanel/Style{style}").Click("StylePanel/Ok");

    /// <summary>Buys something through the pointer, and runs until the room has changed.</summary>
    public TestGame Buy(string id, int style = 0)
    {
        Pay(id).Until(() => !Hub.metagameBuildingController.isPaying);
        return IsStylePanelOpen ? ChooseStyle(style) : this;
    }

    /// <summary>Holds the pointer on the middle of a placed piece.</summary>
    public TestGame HoldOn(string category, double seconds = 0.6) =>
        MoveTo(Canvas.ScreenCenterOf(Hub.activeLevel.GetListByName(category)!.Owner)).PointerDown().Seconds(seconds).PointerUp();

    /// <summary>Enters a room with every room before it furnished, and gives its pieces in story order until this one is on offer.</summary>
    public TestGame UntilOffered(int room, string piece)
    {
        var view = ComeToRoom(room).EnterRoom(room).UntilSynced().Hub.activeLevel;
        while (!OffersOf(view).Contains(piece))
            Give(view, OffersOf(view)[0]);
        Hub.metagameUIController.OfferWhatIsLeft();
        return this;
    }

    /// <summary>Gives the player all of the room but its last piece, and answers that one's id.</summary>
    public string FurnishAllButOne()
    {
        var room = Hub.activeLevel;
        while (RoomProgressBar.Count(room) is var (bought, total) && bought < total - 1)
            Give(room, OffersOf(room)[0]);
        Hub.metagameUIController.OfferWhatIsLeft();
        return OffersOf(room)[0];
    }
}

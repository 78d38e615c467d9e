namespace Porchlight.Headless;

// Rooms on the room canvas, without the hub around them.
public sealed partial class TestGame
{
    /// <summary>Shows a room in place of the one shown before, fetching its bundle if need be.</summary>
    public LevelRepresentationCanvas ShowRoomView(int index)
    {
        var rooms = Manager.Get<LevelManager>();
        var room = rooms.GetLevel(index)!;
        if (room.GetTemplate() is null && !room.IsIncludedInBuild())
        {
            room.DownloadAssetBundle(null, null, null);
            UntilIdle();
        }

        rooms.activeLevel?.Owner.DestroyImmediately();
        var shown = rooms.GetLevelTemplate(index) ?? throw new InvalidDataException(
            $"{room.name}: {LogLines.LastOrDefault(line => line.Contains("cannot be built")) ?? "no room file"}");
        var view = shown.Require<LevelRepresentationCanvas>();
        view.AtCreation();
        rooms.activeLevel = view;
        view.EnableBasicFurniture();
        UtilScript.get.roomCamera.Owner.Active = true;
        shown.SetParent(World.FindByTag(MainScene.RoomCanvasTag), keepWorldPlace: false);
        Frames(1);
        return view;
    }

    /// <summary>The ids that a room offers for buying.</summary>
    public static string[] OffersOf(LevelRepBase view) => view.isUsingGraph
        ? [.. view.GetElementsToBuy().Select(element => element.Id)]
        : [.. view.GetCategoriesToBuy().Select(category => category.name)];

    /// <summary>Furnishes every room before this one for free, in their story order, so that the server knows the player to have come to it.</summary>
    public TestGame ComeToRoom(int index)
    {
        for (var earlier = 0; earlier < index; earlier++)
        {
            var view = ShowRoomView(earlier);
            while (OffersOf(view) is [var offer, ..])
                Give(view, offer);
        }

        return this;
    }

    /// <summary>Furnishes a piece for free, and tells the server's books that it was bought.</summary>
    public void Give(LevelRepBase view, string id)
    {
        Furnish(view, id);
        BackendBooks.RecordPurchase(Surroundings, PlayerId.GetId(), $"{view.levelData.name}.{id}");
    }

    /// <summary>Gives the player a category or task that is on offer, free of charge.</summary>
    public static void Furnish(LevelRepBase view, string id, int style = 0)
    {
        view.levelData.data.DebugBuyCategory(id);
        if (view.isUsingGraph)
            view.roomGraph.BuyElement(id);
        if (view.GetListByName(id) is not { } category)
            return;

        var variant = category.IsItemToRemove() ? 0 : style;
        view.levelData.data.PlaceObject(id, variant);
        category.SetItem(variant, animate: true);
    }
}

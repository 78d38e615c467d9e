namespace Porchlight.States;

// Finishes rooms for free: for a player whose progress comes back from the server, and for developers.
public sealed partial class RoomChooser
{
    /// <summary>
    /// Gives one style to the rooms from an index up to, but not at, another. Downloads show their screen, which each closes
    /// by name: a popup may have opened over it before the download finished.
    /// </summary>
    public static void DecorateEpisode(int index, int number, int max, Action? onFinished) =>
        Decorate(index, number, max, onFinished, static (room, onDownloaded) => RoomGameplay.DownloadRoom(room, template =>
        {
            StateMachine.RemoveState<RoomDownloadingState>();
            onDownloaded(template);
        }, autoHide: false, null));

    /// <summary>The same without a screen. A failed download ends it silently.</summary>
    public static void DecorateEpisodeInBackground(int index, int number, int max, Action? onFinished) =>
        Decorate(index, number, max, onFinished, RoomGameplay.DownloadRoomInBackground);

    public static void FillRoom(SceneObject roomTemplate, int number)
    {
        var view = roomTemplate.Clone().Require<LevelRepBase>();
        var record = view.levelData.data;
        if (!record.isFinished)
            LevelRepresentationCanvas.MarkOutroShown(view.levelData.name);
        record.isUnlocked = record.isFinished = true;

        while (view.isUsingGraph && view.GetElementsToBuy() is [var element, ..])
        {
            view.roomGraph.BuyElement(element.Id);
            Furnish(element.Id);
        }

        if (!view.isUsingGraph)
            view.furnitureList.ForEach(category => Furnish(category.name));
        view.Owner.DestroyImmediately();

        void Furnish(string id)
        {
            record.DebugBuyCategory(id);
            record.PlaceObject(id, number);
        }
    }

    static void Decorate(int index, int number, int max, Action? onFinished, Action<LevelData, Action<SceneObject>> download)
    {
        for (; index < max && Rooms.GetLevel(index) is { } room; index++)
        {
            if (room.GetTemplate() is not { } template)
            {
                download(room, downloaded =>
                {
                    FillRoom(downloaded, number);
                    Decorate(room.index + 1, number, max, onFinished, download);
                });
                return;
            }

            FillRoom(template, number);
        }

        onFinished?.Invoke();
    }
}

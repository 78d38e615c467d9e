/*
 * Opens the room download screen over a synced game whose DownloadFile replies are delayed by 20,
 * so that 0.6 seconds later the download is still waiting.
 */
namespace Porchlight.Workbench;

static class DownloadScenes
{
    [Gallery("backend/room-download"), Gallery("backend/room-download-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Room()
    {
        var game = TestGame.Start().UntilSynced();
        game.Network.DelayReplies(20, "DownloadFile");
        var room = new LevelData { name = "attic", assetBundleName = "attic" };
        Manager.Get<StateMachineManager>().PushState<RoomDownloadingState>(new RoomDownloadingParameter { levelData = room });
        game.Seconds(0.6);
    }
}

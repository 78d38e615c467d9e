namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Builds the statistics of levels.</summary>
public sealed class MatchStatSender : Singleton<MatchStatSender>
{
    public void OnRoomDownloadStartEvent(string room_name, string room_load_id, bool background) { }

    public void OnRoomDownloadFinishEvent(string room_name, string room_load_id, int time, bool background) { }

    public void OnReshuffle(long minigameId, string levelName, int levelNumber, int movesMax, int movesLeft) { }
}

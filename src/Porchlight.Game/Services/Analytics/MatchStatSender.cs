namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Builds the statistics of levels.</summary>
public sealed class MatchStatSender : Singleton<MatchStatSender>
{
    public void OnEnterNewRoom(string roomName) { }

    public void OnRoomDownloadStartEvent(string room_name, string room_load_id, bool background) { }

    public void OnRoomDownloadFinishEvent(string room_name, string room_load_id, int time, bool background) { }

    public void OnPushNotificationClicked(string notificationId, string notificationGroup) { }

    public void OnReshuffle(long minigameId, string levelName, int levelNumber, int movesMax, int movesLeft) { }

    public void MinigameStart(string roomName, string levelId, int levelNumber, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, long minigameId, bool multiplier, string levelPack)
    { }

    public void LoopMinigameStart(string roomName, string levelId, int levelNumber, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, long minigameId, bool multiplier, string levelPack)
    { }

    public void MinigameFinish(bool isLoop, string roomName, string levelId, int levelNumber, string finishStateName, int movesAvailable,
        int movesLeft, int adsShown, long minigameId, int energyDelta, int goldDelta, int hcDelta, bool skillEnabled, float skillValue,
        string skillDifficulty, bool hard, int bombMixes, int superstarsWon, int score, bool multiplier, int sublevel)
    { }

    public void OnGoalFinished(string roomName, string levelId, int levelNumber, int movesLeft, long minigameId, string goalName,
        float completedPercentage)
    { }

    public void OnBoosterBuyWindow(string roomName, string levelId, string boosterName, int movesAvailable, int movesLeft, int adsShown,
        int levelNumber, long minigameId)
    { }

    public void MinigameMultilevelTracking(long minigameId, int sublevelNumber, int movesUsedInSublevel, int movesLeft) { }

    public void MinigameTracking(long minigameId, MinigameStatCollector.Summary summary) { }

    public void OnAdRequest(string ad_request_purpose, int energy, int hcDelta) { }

    public void OnPackageBought(string packageId, string windowSource, int hc_delta, int energyDelta) { }

    public void BoosterUse(string roomName, string levelId, int levelNumber, int movesAvailable, int movesLeft, int adsShown,
        string boosterName, long minigameId)
    { }

    public void BoosterBought(string roomName, string levelId, int levelNumber, int movesAvailable, int movesLeft, int adsShown,
        string boosterName, int amount, int cost)
    { }

    public void OnRateUsShown() { }

    public void OnRateUsSend(int stars, bool automatic) { }
}

using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Backend;

// The server pays a win for the level that it knows the player to be at, and never for one ahead of it. Where the game and the
// server part, the game goes to the server's level, or no later win would be paid: once the server has heard of everything that
// the last run left unsent, since it may be another server than that run's, or one whose records started afresh, as after a damaged
// file was set aside; and when it turns down a win, as it does for a level that it has not seen the player reach.
public sealed partial class PlayerDataManager
{
    void FollowTheServersLevel()
    {
        Response? latest = null;
        BadServer.get.OnDataReceivedEvent.Where(reply => reply.data is not null).Subscribe(reply => latest = reply).AddTo(this);
        BadServer.get.OnRefusedEvent.Where(IsCampaignWin).Subscribe(_ => AfterRefusedWin()).AddTo(this);
        StartRoutine(AgreeOnceSynced());

        // Numbers that the game settled for without a server are no word of the server's, so only a reply of this run counts. The
        // copy of progress goes first, since it takes the higher of its level and the game's.
        IEnumerator AgreeOnceSynced()
        {
            while (latest is null || !playerDataRecived || !BadServer.get.syncCheck || !BadServer.get.IsQueueEmpty())
                yield return Wait.EndOfFrame;
            GoTo(latest.data!.level, "it had heard of everything");
        }
    }

    // The server's level is asked anew, since its books may have changed without a word to the game. A win still on its way is
    // answered by the server, and the level is left to that answer.
    static void AfterRefusedWin() => BadServer.get.GetPlayerData(reply =>
    {
        if (reply.data is { } data && !BadServer.get.HasUnanswered(IsCampaignWin))
            GoTo(data.level, "it turned down a win");
    }, static () => { });

    static bool IsCampaignWin(Request request) => request.Is(BadServer.MinigameWonRoute)
        && Convert.ToString(request.param.GetValueOrDefault("isLoop"), CultureInfo.InvariantCulture) != "true";

    static void GoTo(int serverLevel, string why)
    {
        if (serverLevel <= 0 || serverLevel == Progress.currentLevel)
            return;

        Log.Warning($"The game was at level {Progress.currentLevel} and the server at {serverLevel}, since {why}; "
            + $"the game goes on at level {serverLevel}, for which the server pays the next win.");
        Progress.currentLevel = serverLevel;
        Progress.Save();
        Get<PlayerDataManager>().SaveMinigame();
        if (Screens.IsCurrentStateA<RoomGameplay>())
            Screens.GetStateInstance<RoomGameplay>().RefreshNextLevel();
    }

    static StateMachineManager Screens => Get<StateMachineManager>();
}

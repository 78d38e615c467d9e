using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Backend;

// The server pays a win for the level that it knows the player to be at, and never for one ahead of it. Where the game and the
// server part, the game goes to the server's level, or no later win would be paid: when the server's records start afresh, as
// after a damaged file was set aside, and when it turns down a win, as it does for a level that it has not seen the player reach.
public sealed partial class PlayerDataManager
{
    const string WinPath = "MinigameReward/MinigameWon";

    void FollowTheServersLevel()
    {
        // The last reply of the run before says how far the server had come. A server never takes a level back by itself.
        var before = BadServer.get.SavedReply()?.data?.level ?? 0;
        BadServer.get.OnDataReceivedEvent.Where(reply => reply.data is not null).Take(1)
            .Subscribe(reply => { if (reply.data!.level < before) GoTo(reply.data.level, "its records start afresh"); }).AddTo(this);
        BadServer.get.OnRefusedEvent.Where(IsCampaignWin).Subscribe(_ => AfterRefusedWin()).AddTo(this);
    }

    // The server's level is asked anew, since its books may have changed without a word to the game. A win still on its way is
    // answered by the server, and the level is left to that answer.
    static void AfterRefusedWin() => BadServer.get.GetPlayerData(reply =>
    {
        if (reply.data is { } data && !BadServer.get.HasUnanswered(IsCampaignWin))
            GoTo(data.level, "it turned down a win");
    }, static () => { });

    static bool IsCampaignWin(Request request) => request.url.EndsWith(WinPath, StringComparison.Ordinal)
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

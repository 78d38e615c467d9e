using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Backend;

// The level, the loop's place and the counts of wins follow the server's, by which it pays: the level chest counts the server's
// wins, the wheel its wins to the next free spin, and the loop its place, by which it prices a loop win. What the agreement
// corrects here is ordinary after a copy played on or a backup was put back, so it is told at the information level.
static partial class AgreementRules
{

    /// <summary>A win that the server has no record of is taken back as a piece is, and the player told so in the rooms.</summary>
    public static readonly DataNotice WinTakenBack = new DataNotice("saving.win.taken.back",
        "The server has no record of your latest win, so you play that level again.").AtRest();

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    /// <summary>Whether the request reports a win of the campaign rather than of the loop.</summary>
    public static bool IsCampaignWin(Request request) => request.Is(RequestRoutes.LevelWon) && !IsLoopWin(request);

    // A multiplier put on a level, or the win that used it, may be missing from the record.
    static bool IsMultiplierSpent(Request request) => request.Is(RequestRoutes.UseMultiplier)
        || (request.Is(RequestRoutes.LevelWon) && Field(request, RequestFields.IsMultiplierConsumable) == "true");

    static bool IsLoopWin(Request request) => request.Is(RequestRoutes.LevelWon) && Field(request, RequestFields.IsLoop) == "true";

    static void GoTo(int serverLevel, string why)
    {
        if (serverLevel <= 0 || serverLevel == Progress.currentLevel)
            return;

        Log.Info($"The game was at level {Progress.currentLevel} and the server at {serverLevel}, since {why}; "
            + $"the game goes on at level {serverLevel}, for which the server pays the next win.");
        var back = serverLevel < Progress.currentLevel;
        Progress.currentLevel = serverLevel;
        Progress.Save();
        if (back)
            DataNotices.Post(WinTakenBack);
        Manager.Get<PlayerDataManager>().SaveMinigame();
        if (Screens.IsCurrentStateA<RoomGameplay>())
            Screens.GetStateInstance<RoomGameplay>().RefreshNextLevel();
    }

    // The server prices a loop win as the loop level at its own place, so the game plays that one next, or it would show one reward
    // and be paid another.
    static void GoToLoopPlace(string? text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var place) || place <= 0
            || place == Progress.currentLoopLevel)
            return;

        Log.Info($"The game was at loop level {Progress.currentLoopLevel} and the server at {place}; the game goes on at loop level {place}.");
        Progress.currentLoopLevel = place;
        Progress.Save();
        if (Screens.IsCurrentStateA<RoomGameplay>())
            Screens.GetStateInstance<RoomGameplay>().RefreshNextLevel();
    }

    // The server pays the level chest once its own count of wins fills it, so the game's chest counts as the server does, or it
    // would offer a chest that the server refuses, or hide one that the server would pay.
    // The chest is made once the configuration describes it, which may come after the record.
    static void FollowTheChest(string? winsText, string? paidText)
    {
        if (!int.TryParse(winsText, NumberStyles.None, CultureInfo.InvariantCulture, out var wins)
            || !int.TryParse(paidText, NumberStyles.None, CultureInfo.InvariantCulture, out var paid)
            || Manager.Find<ChestManager>() is not { } chests)
            return;

        if (chests.levelChest is { } made)
            CountAsTheServer(made, wins, paid);
        else
            chests.onReadyEvent.Take(1).Subscribe(_ => CountAsTheServer(chests.levelChest, wins, paid)).AddTo(chests);
    }

    static void CountAsTheServer(LevelChest? chest, int wins, int paid)
    {
        if (chest is null || (chest.currentData.currentStep, chest.currentData.timesClaimed) == (wins, paid))
            return;

        Log.Info($"The level chest had {chest.currentData.currentStep} wins after {chest.currentData.timesClaimed} chests, and the "
            + $"server {wins} after {paid}; the chest goes on as the server counts.");
        (chest.currentData.currentStep, chest.currentData.timesClaimed) = (wins, paid);
        chest.Save();
    }

    // The server pays a free spin once its own count of wins since the last one is full, so the wheel counts as the server does:
    // a copy of the data folder, a backup put back or another server would otherwise offer a spin that it refuses, or hide one due.
    static void FollowTheWheel(string? spinsText, string? winsToGoText)
    {
        if (int.TryParse(spinsText, NumberStyles.None, CultureInfo.InvariantCulture, out var spins)
            && int.TryParse(winsToGoText, NumberStyles.None, CultureInfo.InvariantCulture, out var winsToGo))
            Manager.Find<WheelOfFortuneManager>()?.CountAsTheServer(spins, winsToGo);
    }
}

using Porchlight.States;

namespace Porchlight.Headless;

// The steps of TestGame.Board.cs play the board of the level screen.
public sealed partial class TestGame
{
    public Minigame LevelScreen => Manager.Get<StateMachineManager>().GetStateInstance<Minigame>();

    /// <summary>Starts a new game on the real level screen, and runs it until the player may move.</summary>
    public static TestGame InLevel(TextBoard board, Action<MinigameStartParam>? adjust = null) => Start().EnterLevel(board, adjust);

    /// <summary>The same for a numbered level, which becomes the player's current one.</summary>
    public static TestGame InLevel(int number, Action<MinigameStartParam>? adjust = null) => Start().EnterLevel(number, adjust);

    public TestGame EnterLevel(TextBoard board, Action<MinigameStartParam>? adjust = null) =>
        LoadBoardScene().UntilIdle().OpenLevel(board.ToDesign(), adjust).UntilSettled();

    public TestGame EnterLevel(int number, Action<MinigameStartParam>? adjust = null)
    {
        LoadBoardScene().UntilIdle();
        var progress = Manager.Get<MinigameManager>();
        AtLevel(number);
        return OpenLevel(progress.GetDesign() ?? throw Failure($"There is no level {number}."), adjust).UntilSettled();
    }

    /// <summary>
    /// Lays a board of one swap over the downloaded file of the level that the hub offers next, as an update of its package would,
    /// so that the level that the room starts by the pointer is won by one swap; <paramref name="loop"/> lays it over the loop's
    /// next level, whichever the hub offers. Answers the level's design as the map has it.
    /// </summary>
    public LevelDesign LayOneSwapOverNextLevel(bool loop = false)
    {
        var progress = Manager.Get<MinigameManager>();
        progress.CheckIfLevelMapDirty();
        var isLoop = loop || progress.IsTooHigh();
        var design = (isLoop ? progress.GetLoopDesign() : progress.GetDesign()) ?? throw Failure("The hub has no level to offer.");
        var downloads = Manager.Get<LevelDownloadManager>();
        var maps = isLoop
            ? Level.LevelMap.Read("loopLevelMap")
            : [.. Level.LevelMap.Read("levelMap"), .. downloads.downloadedABPackages.SelectMany(downloads.LoadABLevelMap)];
        var number = isLoop ? progress.currentLoopLevel : progress.currentLevel;
        DataFolder.WriteText($"Levels/{maps.Last(level => level.levelNumber == number).fileName}", SampleBoards.OneSwapFromWinning
            .Set("name", design.name).Set("number", design.number).Set("bonus", design.bonus?.Owner.Name ?? "").ToXml());
        progress.levelMapDirty = true;
        return design;
    }

    /// <summary>Pushes the level screen in the room's stead, without waiting for the board. A win advances the player's level.</summary>
    public TestGame OpenLevel(LevelDesign design, Action<MinigameStartParam>? adjust = null)
    {
        var isHard = Manager.Get<ModelManager>().levels.GetMinigameType(design.name.ToUpperInvariant());
        var start = new MinigameStartParam(ai: false, Manager.Get<BoosterManager>().GetEnabledBoosters(design.number), passiveBoosters: [],
            design, onSuccess: _ => AdvanceLevel(), onReturn: null,
            isHard ? MinigameType.Hard : MinigameType.Normal, isLoop: false, MultiplierType.One, betterAi: false);
        adjust?.Invoke(start);

        ChipBag.active = true;
        Manager.Get<StateMachineManager>().PushState<Minigame>(start);
        return Frames().UntilScreen(nameof(Minigame));
    }

    /// <summary>
    /// From the hub, wins the player's next levels, each on a board one swap from winning, until the game asks for a rating
    /// (it asks after a few wins), or seven wins have gone by.
    /// </summary>
    public TestGame WinUntilRatingAsked()
    {
        var progress = Manager.Get<Level.MinigameManager>();
        for (var win = 0; win < 7 && TopScreen != nameof(RateUsState); win++)
        {
            var design = SampleBoards.OneSwapFromWinning.ToDesign();
            design.number = progress.currentLevel;
            progress.indexToDesign[design.number] = design;
            PlayNextLevel().Drag((3, 0), (2, 0)).LeaveWinScreen().Seconds(1);
        }
        return this;
    }

    /// <summary>Waits for the win screen to play out, and taps it away.</summary>
    public TestGame LeaveWinScreen() => UntilScreen(nameof(MinigameWin), LongestMove)
        .Until(() => IsShown("MinigameWin/Continue"))
        .Click("MinigameWin/Tap")
        .Until(() => TopScreen != nameof(MinigameWin));

    void AdvanceLevel()
    {
        var progress = Manager.Get<MinigameManager>();
        if (LevelScreen.startParam.isLoop)
            progress.currentLoopLevel++;
        else
            progress.currentLevel++;
        progress.OnSuccess();
    }
}

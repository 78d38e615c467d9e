using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>How far the player of a soak has come before the random play begins.</summary>
enum SoakStage
{
    /// <summary>At the title, before the first start.</summary>
    NewPlayer,

    /// <summary>In the first room, with a few pieces bought.</summary>
    FirstRoom,

    /// <summary>In a later room, with the rooms before it furnished, some way into the levels.</summary>
    LaterRoom,

    /// <summary>Past the campaign's last level, with a win of the loop behind it.</summary>
    PastTheEnd,

    /// <summary>At the first level of the extra level package, with every level of the main map won.</summary>
    InTheExtraPackage,
}

/// <summary>
/// Brings a new player to a stage by playing, inside the game. Every level is won on an easy board at the player's own level,
/// sent through the game's queue, so the server pays and records each win as it would a player's; every piece is bought through
/// the pointer with the coins those wins paid.
/// </summary>
static class SoakStages
{
    const int PiecesOfFirstRoom = 3;
    const int LaterLevel = 25;
    const int LaterRoom = 2;

    // The button that closes the notice of a server out of reach.
    const string NoConnectionOk = "NoInternet/Accept";

    // How long a price's confirmation takes to open.
    const double ConfirmSeconds = 0.5;

    // More drags than the notice of a lost connection takes before one reaches the board.
    const int MostDrags = 10;

    // More than any stage needs: a stage that gets nowhere says so rather than playing on for ever.
    const int MostSteps = 400;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    // Every other seed that would play past the end plays inside the extra package instead, so the seeds of the other stages keep
    // their roads.
    public static SoakStage ForSeed(int seed) => seed % 8 == 3 ? SoakStage.InTheExtraPackage : (SoakStage)(seed % 4);

    /// <summary>Plays up to the stage, and says where the player stands then.</summary>
    public static string Reach(TestGame game, SoakStage stage)
    {
        game.UntilScreen(nameof(TitleScreen));
        if (stage == SoakStage.NewPlayer)
            return "at the title";

        game.PassTitle().UntilSynced();
        BackToHub(game);
        switch (stage)
        {
            case SoakStage.FirstRoom:
                for (var piece = 0; piece < PiecesOfFirstRoom && Affordable(game) is { } offer; piece++)
                    Buy(game, offer);
                break;
            case SoakStage.LaterRoom:
                FurnishUpTo(game, Math.Min(LaterRoom, RoomList.All.Count - 1));
                while (Progress.currentLevel < LaterLevel)
                    Win(game);
                break;
            case SoakStage.InTheExtraPackage:
                for (var first = FirstPackageLevel(); Progress.currentLevel < first;)
                    Win(game);
                break;
            default:
                // The campaign's last level, as the game counts it with the packages it fetched, and on into the loop.
                while (!Progress.IsTooHigh())
                    Win(game);
                Win(game, isLoop: true);
                break;
        }

        game.Seconds(1).UntilSynced();
        return $"level {Progress.currentLevel}{(Progress.IsTooHigh() ? $", loop level {Progress.currentLoopLevel}" : "")}, room {game.Hub.activeLevel.index}";
    }

    // The level after the main map's last, where the extra package's levels begin.
    static int FirstPackageLevel()
    {
        using var map = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Join(ContentFolder.Root, "levels", "levelMap.json")));
        return map.RootElement.EnumerateArray().Max(level => level.GetProperty("levelNumber").GetInt32()) + 1;
    }

    /// <summary>
    /// Makes a call that the server pays or charges for, after the network has been disturbed: buys a piece that the coins cover,
    /// unless only a win will do, or else wins a level and stays on the win screen. Nothing after the call heals the network.
    /// </summary>
    public static string Pay(TestGame game, Action<TestNetwork> disturb, bool winsOnly = false)
    {
        var offer = winsOnly ? null : Affordable(game);
        BackToHub(game);
        // A piece whose purchase opens something else first, such as a story's step, is left for a win.
        if (offer is not null && game.Click($"Buy {offer}/Price").Seconds(ConfirmSeconds).CanClick($"Buy {offer}/Confirm"))
        {
            disturb(game.Network);
            game.Click($"Buy {offer}/Confirm");
            return $"bought {offer}";
        }

        BackToHub(game);
        var isLoop = Progress.IsTooHigh();
        var level = isLoop ? $"loop level {Progress.currentLoopLevel}" : $"level {Progress.currentLevel}";
        Won(game, isLoop, disturb).Until(() => ClosedNoConnection(game) && game.TopScreen == nameof(MinigameWin), TestGame.Patience,
            "the screen MinigameWin");
        return $"won {level}";
    }

    // Without replies the game says, over the level, that it cannot reach the server; the player closes that to go on.
    static bool ClosedNoConnection(TestGame game)
    {
        try
        {
            if (game.CanClick(NoConnectionOk))
                game.Click(NoConnectionOk);
        }
        catch (InvalidOperationException)
        {
            // It closed by itself meanwhile.
        }

        return true;
    }

    // Buys what the coins cover and wins a level when they cover nothing, room after room.
    static void FurnishUpTo(TestGame game, int room)
    {
        for (var step = 0; step < MostSteps; step++)
        {
            var shown = game.Hub.activeLevel;
            if (game.StoryTask is not null)
                game.DoTask().Until(() => game.StoryTask is null, TestGame.Patience, "the end of the task");
            else if (Affordable(game) is { } offer)
                Buy(game, offer);
            else if (TestGame.OffersOf(shown).Length > 0)
                Win(game);
            else if (shown.index >= room)
                return;
            else
                game.EnterRoom(shown.index + 1);
        }

        throw game.Failure($"Room {room} was not reached in {MostSteps} steps: the player is in room {game.Hub.activeLevel.index} at level {Progress.currentLevel}.");
    }

    // Back from a level, the bubbles fade in after the hub is in reach, so one that the coins cover is waited for a little.
    static string? Affordable(TestGame game)
    {
        const double BubbleSeconds = 3;
        BackToHub(game);
        var coins = game.Wallet.Coins;
        var covered = TestGame.OffersOf(game.Hub.activeLevel).Where(id => PriceOf(game, id) <= coins).ToList();
        for (var waited = 0.0; covered.Count > 0 && waited < BubbleSeconds; waited += game.FrameSeconds)
        {
            if (covered.Find(id => game.CanClick($"Buy {id}/Price")) is { } id)
                return id;
            game.Frames();
        }

        return null;
    }

    // A piece that waits for a later level shows that level in place of its price.
    static int PriceOf(TestGame game, string id) => game.FindAll($"Buy {id}/Price") is [] ? int.MaxValue
        : game.TextsIn($"Buy {id}/Price").Select(text => int.TryParse(text, out var price) ? price : (int?)null)
            .FirstOrDefault(price => price is not null) ?? int.MaxValue;

    static void Buy(TestGame game, string offer)
    {
        game.Buy(offer).Until(() => !game.IsStylePanelOpen);
        BackToHub(game);
    }

    // What a win pays in the running events opens over its screen, and the way back claims it as a player does.
    static void Win(TestGame game, bool isLoop = false)
    {
        Won(game, isLoop).Until(() => game.StateStack.Contains(nameof(MinigameWin)), TestGame.Patience, "the win screen");
        BackToHub(game);
    }

    static TestGame Won(TestGame game, bool isLoop, Action<TestNetwork>? disturb = null)
    {
        // The board is won in a swap, but the server pays the win only once the time to play the level could have passed: the
        // player spends it in the hub, frame by frame, before going in, and whatever it brings up there is seen out.
        game.Seconds(TestGame.LevelTime(isLoop).TotalSeconds);
        UntilHubHasShownAll(game);
        var level = Progress.currentLevel;
        game.EnterLevel(SampleBoards.OneSwapFromWinning, start =>
            {
                start.isLoop = isLoop;
                // The server prices a win as the level that the player is at, and a loop win by the loop level's name, hard or not.
                start.design!.name = (isLoop ? Progress.GetLoopDesign() : Progress.GetDesign())?.name ?? start.design.name;
                start.minigameType = Manager.Get<ModelManager>().levels.GetMinigameType(start.design.name.ToUpperInvariant())
                    ? MinigameType.Hard
                    : MinigameType.Normal;
                if (!isLoop)
                    start.design.number = level;
            });
        disturb?.Invoke(game.Network);
        game.Drag((3, 0), (2, 0));
        // The notice that the lost network opened over the level took the drag, or opened and closed again while the board was
        // still settling: the player closes it and drags again, as often as the board has taken no move. It may come back: once
        // any call gets through meanwhile, the next one that goes unanswered is a new silence to tell of.
        for (var drags = 1; !HasMoved() && game.TopScreen is nameof(NoInternetPopup) or nameof(Minigame); drags++)
        {
            if (drags == MostDrags)
                throw game.Failure($"The notice of a lost connection took each of {MostDrags} drags on the level.");
            game.Until(() => HasMoved() || (ClosedNoConnection(game) && game.TopScreen == nameof(Minigame) && game.AwaitsMove),
                TestGame.Patience, "the level again");
            if (!HasMoved())
                game.Drag((3, 0), (2, 0));
        }

        return game;
    }

    static bool HasMoved() => SessionInfo.current is not { } session || !session.rule.Exists() || session.rule.playerMoveCounter > 0;

    // What the hub has queued to show on its return, such as a free spin of the wheel, opens behind a curtain once the hub is on
    // top, and a level entered before then would have it open over the board. A player sees it out before pressing play.
    static void UntilHubHasShownAll(TestGame game)
    {
        for (var step = 0; step < MostSteps && IsHubShowing(game); step++)
        {
            game.Frames();
            BackToHub(game);
        }
    }

    static bool IsHubShowing(TestGame game) => RoomGameplay.unfreezeQueue.Count > 0 || game.FindAll("Transition") is not []
        || Manager.Get<OverlayManager>().activeTransition.Exists() || Manager.Get<WheelOfFortuneManager>().isWheelPushed;

    // What a win unlocks opens over the hub, and is closed as a player closes it.
    static void BackToHub(TestGame game)
    {
        if (SoakPlayer.ReturnToHub(game) is { } stuck)
            throw game.Failure(stuck);
    }
}

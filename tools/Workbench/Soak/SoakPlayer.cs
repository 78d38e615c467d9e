using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>Inside a game: plays it at random, as a careless player on a bad connection would, and watches for what goes wrong.</summary>
static class SoakPlayer
{
    // The longest that a board may take to settle, and the patience of the way back to the hub, in game time.
    const double RestlessSeconds = 240;
    const double WayBackSeconds = 120;
    const double BackPressSeconds = 1.5;

    // Buttons that close what the back key leaves open. A reward window, such as a finished room's, is only left by claiming it, and
    // the wheel's first showing by its spin.
    static readonly string[] dismissers =
        ["StylePanel/Ok", "Ok", "OK", "Continue", "Close", "Cancel", "Tap", "Skip", "Poke", "Claim", "Spin"];

    // The close button of a window over the level, such as the booster shop, which covers the level's quit button.
    const string WindowClose = "Window/Panel/Close";

    // The store's payment sheet, and what it says when a purchase fails or goes through, which stay over the level when the shop
    // behind them was left.
    static readonly string[] paymentSheet = [StoreQuestion, "PaymentFailure/Accept", "PaymentSuccess/Accept"];

    const string StoreQuestion = "TestStore/Cancel";

    // The moves that the way back makes in a lesson need not differ from run to run.
    static readonly Random wayBack = new(0);

    const int ScreensKept = 8;
    static readonly Queue<string> screens = new();
    static string lastStack = "";
    static int requestsSeen;
    static string? textMissed;

    // For each screen, whether the way back tried its buttons the last time; the back key comes between, so two screens that the
    // back key swaps, such as the hub and the question whether to quit, each get their buttons tried.
    static readonly Dictionary<string, bool> alternates = [];
    static int? healsAt;
    static double restless;

    // The longest that a slow network holds a reply back, in seconds. Healing the network does not hurry a reply that is already
    // on its way, so the way back to the hub lets such replies land before a stage goes on to wait for replies of its own.
    const int LongestDelay = 40;
    static bool mayHoldReplies;

    /// <summary>Plays this many frames, unless a fault comes first, with input drawn from the seed and the frame.</summary>
    public static SoakStretch Play(TestGame game, int seed, long firstFrame, int frames)
    {
        // Not HashCode, whose results differ from run to run.
        var random = new Random(unchecked((int)(seed * 1_000_003L + firstFrame)));
        var start = Clock.Frame;
        int Played() => Clock.Frame - start;
        try
        {
            while (Played() < frames)
            {
                Act(game, random, frames - Played());
                game.ThrowIfFaulted();
                if (Restlessness(game) is { } fault)
                    return Stretch(game, Played(), fault);
            }

            return Stretch(game, Played(), null);
        }
        catch (Exception error)
        {
            return Stretch(game, Played(), $"An exception was logged: {error}");
        }
    }

    /// <summary>Heals the network and tries to reach the hub as a player would, with the back key and the obvious buttons.</summary>
    public static string? ReturnToHub(TestGame game)
    {
        Heal(game);
        if (mayHoldReplies)
        {
            game.Until(() => Http.IsIdle, LongestDelay + TestGame.Patience, "the replies that the slow network held back");
            mayHoldReplies = false;
        }

        var frames = (int)(WayBackSeconds / game.FrameSeconds);
        var press = (int)(BackPressSeconds / game.FrameSeconds);
        var steps = new Queue<string>();
        textMissed = null;
        for (var frame = 0; frame < frames; frame++)
        {
            if (IsAtHub(game))
                return null;
            if (frame % press == press - 1)
            {
                steps.Enqueue($"{game.TopScreen}{HubMotionOf(game)}: {StepBack(game)}");
                if (steps.Count > 6)
                    steps.Dequeue();
            }
            game.Frames().ThrowIfFaulted();
        }

        return $"The hub could not be reached in {WayBackSeconds} s. States: {string.Join(" > ", game.StateStack)}. "
            + $"Covered: {game.FindAll("Transition").Count > 0}. Hub: {HubMotionOf(game)}. Purchase: {PurchaseOf(game)}. "
            + $"Texts: {string.Join(" | ", game.Texts.Take(12))}. Buttons: {string.Join(", ", Buttons().Select(PathOf))}. "
            + $"{WhyNot(game, "Quit")}{(textMissed is null ? "" : $"{textMissed} ")}The last steps: {string.Join("; ", steps)}. The screens before: {string.Join("; ", screens)}";
    }

    /// <summary>Waits for the queue to empty on a healed network.</summary>
    public static SoakStretch Sync(TestGame game)
    {
        Heal(game);
        var start = Clock.Frame;
        try
        {
            game.UntilSynced(TestGame.Patience * 4);
            return Stretch(game, Clock.Frame - start, null);
        }
        catch (Exception error)
        {
            return Stretch(game, Clock.Frame - start, $"The queue did not empty: {error.Message}\nThe last requests: {LastRequests(game)}");
        }
    }

    // Where the game's calls went and what came back, for a queue that never empties.
    static string LastRequests(TestGame game) => string.Join(" | ", game.Network.Requests.TakeLast(6).Select(request =>
        $"{new Uri(request.Url).AbsolutePath.TrimStart('/')} {(request.IsDone ? request.Status.ToString(System.Globalization.CultureInfo.InvariantCulture) : "unanswered")}"
        + $" {request.Error ?? request.Text.Trim()[..Math.Min(120, request.Text.Trim().Length)]}"));

    /// <summary>The player's level and, room by room, what has been bought.</summary>
    public static SoakKept Kept()
    {
        var rooms = Manager.Find<LevelManager>()?.playerLevels ?? new Dictionary<int, LevelRuntimeData>();
        var bought = rooms.ToDictionary(room => room.Key, room => room.Value.boughtItems.Concat(room.Value.premiumBought).ToHashSet());
        return new(Manager.Find<MinigameManager>()?.currentLevel ?? 0, bought);
    }

    /// <summary>What the frames since the last look changed and reported, and what the server refused meanwhile.</summary>
    public static SoakStretch Stretch(TestGame game, int frames, string? fault) =>
        new(frames, SoakLedgerHook.Collect(), TakeRefusals(game), fault);

    static void Act(TestGame game, Random random, int framesLeft)
    {
        if (healsAt is { } frame && Clock.Frame >= frame)
            Heal(game);

        var roll = random.NextDouble();
        var point = new Vector2(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y);
        var done = roll switch
        {
            < 0.40 => Did(game.Frames(Math.Min(framesLeft, random.Next(1, 30))), "waited"),
            < 0.58 => ClickSomeButton(game, random) ?? Clicked(game, point),
            < 0.66 => Clicked(game, point),
            < 0.69 => Did(game.Click(point).Click(point), $"a double click at {point:0}"),
            < 0.80 => MakeAMove(game, random) is null ? Dragged(game, point, point + RandomStep(random)) : "a move",
            < 0.83 => Dragged(game, point, new(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y)),
            < 0.85 => Did(game.Type(RandomText(random)), "typed"),
            < 0.88 => Did(game.Back(), "the back key"),
            < 0.90 => Did(Disturb(game, random), "the network"),
            < 0.902 => Did(game.Skip(TimeSpan.FromMinutes(random.Next(1, 3 * 24 * 60))), "the clock skipped"),
            < 0.904 => Did(game.LeaveFor(TimeSpan.FromMinutes(random.Next(1, 24 * 60))), "left the game"),
            _ => Did(game.Frames(), "waited"),
        };
        NoteScreens(game, done);
    }

    static string Clicked(TestGame game, Vector2 point) => Did(game.Click(point), $"a click at {point:0}");

    static string Dragged(TestGame game, Vector2 from, Vector2 to) => Did(game.Drag(from, to), $"a drag from {from:0} to {to:0}");

    static string Did(TestGame _, string what) => what;

    // The screens' last changes and what brought each, for a fault of the way back to the hub.
    static void NoteScreens(TestGame game, string done)
    {
        var stack = string.Join(" > ", game.StateStack);
        if (stack == lastStack)
            return;
        lastStack = stack;
        screens.Enqueue($"{stack} after {done} at frame {Clock.Frame}");
        if (screens.Count > ScreensKept)
            screens.Dequeue();
    }

    static string? ClickSomeButton(TestGame game, Random random)
    {
        var buttons = Buttons();
        if (buttons.Count == 0)
            return null;
        var button = buttons[random.Next(buttons.Count)];
        var center = Canvas.ScreenCenterOf(button.Owner);
        return new Rect(Vector2.Zero, Screen.Size).Contains(center) ? Did(game.Click(center), PathOf(button)) : null;
    }

    static List<Button> Buttons() => World.FindAll<Button>().FindAll(button => button.IsUsable && button.Owner.ActiveInScene);

    static string PathOf(Button button) => string.Join('/', Ancestry(button.Owner).Take(3).Reverse());

    static IEnumerable<string> Ancestry(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node.Name;
    }

    static TestGame? MakeAMove(TestGame game, Random random)
    {
        if (game.TopScreen != nameof(Minigame) || !game.IsBoardCalm || SessionInfo.current is not { isPlaying: true } session)
            return null;
        var moves = session.rule.FieldAnalysis.FindMoves();
        if (moves.Count == 0)
            return null;
        var move = random.Next(3) == 0 ? moves[random.Next(moves.Count)] : MoveChoice.ByGoals(moves, session.GetGoals());
        return move is { } chosen ? game.Play(chosen) : null;
    }

    static TestGame Disturb(TestGame game, Random random)
    {
        switch (random.Next(5))
        {
            case 0: game.Network.GoOffline(); break;
            case 1: game.Network.DropRequests(); break;
            case 2: game.Network.LoseReplies(); break;
            case 3:
                game.Network.DelayReplies(random.Next(1, LongestDelay));
                mayHoldReplies = true;
                break;
            default: game.Network.Restore(); break;
        }

        healsAt = Clock.Frame + random.Next(30, 3000);
        return game.Frames();
    }

    static void Heal(TestGame game)
    {
        game.Network.Restore();
        healsAt = null;
    }

    static string? Restlessness(TestGame game)
    {
        var isMoving = game.TopScreen == nameof(Minigame) && SessionInfo.current is { isPlaying: true } && !game.IsBoardCalm;
        restless = isMoving ? restless + game.FrameSeconds : 0;
        return restless > RestlessSeconds ? $"The board has not come to rest in {RestlessSeconds} s.\n{game.Grid}" : null;
    }

    static string HubMotionOf(TestGame game) =>
        game.StateStack.Contains(nameof(RoomGameplay)) && game.Hub.connector.Exists() ? $" ({game.Hub.connector.roomGameplayAnimator.StateName})" : "";

    // What keeps the hub's buttons away: a purchase or a style panel that is under way, and whether the panel can be seen.
    static string PurchaseOf(TestGame game)
    {
        if (!game.StateStack.Contains(nameof(RoomGameplay)) || !game.Hub.connector.Exists())
            return "-";
        var panel = game.Hub.connector.itemPanel.Owner;
        return $"paying {game.Hub.metagameBuildingController.isPaying}, style panel {game.IsStylePanelOpen} "
            + $"({(panel.Active ? panel.Find<Animator>()?.StateName ?? "shown" : "inactive")}), dialogue {StoryManager.instance.IsDialogueRunning}";
    }

    // The store's question lies over every screen, the hub's too, and a player answers it before going on: a level opened under
    // it would have its first drag land on the question's buttons.
    static bool IsAtHub(TestGame game) => game.TopScreen == nameof(RoomGameplay) && game.FindAll("Transition") is []
        && game.Hub.connector.roomGameplayAnimator.IsIn(HubMotion.Shown) && !IsStoreAsking(game);

    static bool IsStoreAsking(TestGame game) => game.FindAll(StoreQuestion) is not [];

    // The back key closes most screens; a level and its popups are left by their buttons, as a player would find them.
    static string StepBack(TestGame game)
    {
        if (IsStoreAsking(game) && TryClick(game, StoreQuestion) is { } answered)
            return answered;
        var done = game.TopScreen switch
        {
            nameof(TitleScreen) => TryClick(game, "Consent/Accept") ?? TryClick(game, "Title/Play"),
            nameof(MinigameWin) => TryClick(game, "MinigameWin/Tap"),
            nameof(ExitLevelPopup) => TryClick(game, "ExitLevel/Resign"),
            nameof(Minigame) => TryClick(game, "Quit") ?? TryClick(game, WindowClose)
                ?? paymentSheet.Select(path => TryClick(game, path)).FirstOrDefault(path => path is not null)
                ?? (MakeAMove(game, wayBack) is null ? null : "a move, as a lesson asks"),
            // In whatever language random typing has chosen.
            nameof(RoomChooser) => TryClickText(game, Texts.Get("room.card.enter", "Enter")),
            _ => null,
        };
        if (done is not null)
            return done;
        var screen = game.TopScreen ?? "";
        if ((alternates[screen] = !alternates.GetValueOrDefault(screen))
            && dismissers.Select(path => TryClick(game, path)).FirstOrDefault(path => path is not null) is { } clicked)
            return clicked;
        game.Back();
        return "the back key";
    }

    // The reason that the click helper gives, which names what covers the button.
    static string WhyNot(TestGame game, string path)
    {
        if (game.FindAll(path).Count == 0)
            return "";
        try
        {
            game.Click(path);
            return $"{path} could be clicked at last. ";
        }
        catch (InvalidOperationException failure)
        {
            return $"{failure.Message.Split('\n')[0]} ";
        }
    }

    static string? TryClickText(TestGame game, string text)
    {
        if (!World.FindAll<Label>().Exists(label => label.PlainText == text && label.Owner.ActiveInScene))
            return null;
        try
        {
            game.ClickText(text);
            return text;
        }
        catch (InvalidOperationException failure)
        {
            // Covered or out of reach: the next step tries something else, and a fault of the way back says why.
            textMissed = failure.Message.Split('\n')[0];
            return null;
        }
    }

    static string? TryClick(TestGame game, string path)
    {
        if (!game.CanClick(path))
            return null;
        game.Click(path);
        return path;
    }

    // Every queued request that the server turned down since the last look, with its route, its own fields and the answer.
    static List<SoakRefusal> TakeRefusals(TestGame game)
    {
        var requests = game.Network.Requests;
        List<SoakRefusal> refused = [];
        for (; requestsSeen < requests.Count && requests[requestsSeen].IsDone; requestsSeen++)
        {
            var request = requests[requestsSeen];
            if (request is { Status: >= 400 and < 500 } && request.RequestHeaders.TryGetValue(RequestHeaders.Key, out var key))
                refused.Add(new(key, DescribeRefusal(request), IsToldTakenBack(game, request)));
        }

        return refused;
    }

    // The queue's own words for a refused request, which name it by its id.
    static bool IsToldTakenBack(TestGame game, HttpRequest request) =>
        request.RequestHeaders.TryGetValue(RequestHeaders.Id, out var id) && game.LogLines.Any(line =>
            line.StartsWith($"The server refused request {id} ", StringComparison.Ordinal) && line.EndsWith("what it reported is taken back.", StringComparison.Ordinal));

    // The fields by which the server knows the player and the game are the same on every request, and say nothing of the call.
    static readonly HashSet<string> identityFields = ["playerId", "platform", "gamename", "package_id", "version"];

    static string DescribeRefusal(HttpRequest request)
    {
        var route = new Uri(request.Url).AbsolutePath.TrimStart('/');
        var fields = (request.Body ?? "").Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(field => field.Split('=', 2))
            .Select(pair => (Name: Uri.UnescapeDataString(pair[0]), Value: pair.Length > 1 ? Uri.UnescapeDataString(pair[1].Replace('+', ' ')) : ""))
            .Where(field => !identityFields.Contains(field.Name))
            .Select(field => $"{field.Name}={field.Value}");
        return $"{route}({string.Join(", ", fields)}): {request.Status} {request.Text.Trim()}";
    }

    static Vector2 RandomStep(Random random) => random.Next(4) switch
    {
        0 => new(80, 0),
        1 => new(-80, 0),
        2 => new(0, 80),
        _ => new(0, -80),
    };

    static string RandomText(Random random) =>
        new([.. Enumerable.Range(0, random.Next(1, 12)).Select(_ => "abcdefghijklmnopqrstuvwxyz ÄÖüßЖя0123456789!?"[random.Next(45)])]);
}

using R3;

namespace Porchlight.Headless;

// Cells are counted from the bottom left. All steps but the start work on the level screen as well.
public sealed partial class TestGame
{
    // Longer than the pause between a tap and the fall that follows it.
    const double CalmSeconds = 0.15;
    const double LongestMove = 120;

    public MatchThreeSwapRule Rule => SessionInfo.current.rule;

    /// <summary>How the board that <see cref="StartBoard(TextBoard)"/> began has ended; null while it is played.</summary>
    public bool? HasWon { get; private set; }

    /// <summary>
    /// The chips and blocks in the manner of a <see cref="TextBoard"/>, top row first. Any block reads as <c>x</c>, and a chip that
    /// has neither a colour nor a sign as <c>o</c>.
    /// </summary>
    public string Grid
    {
        get
        {
            var area = SessionInfo.current.design.area;
            string Row(int y) => string.Join(' ', Enumerable.Range(0, area.width).Select(x => Sign(Slot.HasSlot(x, y))));
            return string.Join('\n', Enumerable.Range(0, area.height).Reverse().Select(Row));
        }
    }

    /// <summary>Whether the board waits for a move, or is gone, or can no longer be shuffled.</summary>
    public bool IsBoardCalm => SessionInfo.current is null || !Rule.Exists() || Rule.Shuffling.HasFailed || (SessionInfo.current.isPlaying
        && Rule.StateMachine.mode == PlayingMode.Wait
        && !Rule.Swapping.isSwapping
        && ISlotContent.gravityLockers.Count == 0);

    /// <summary>Starts a new game on a board without the level screen, and runs it until the player may move.</summary>
    public static TestGame OnBoard(TextBoard board, GameSetup? setup = null) => Start(setup).StartBoard(board).UntilSettled();

    public static TestGame OnBoard(string grid) => OnBoard(new TextBoard(grid));

    /// <summary>Begins a board in the place of any other, without waiting for it. One without a goal cannot be won.</summary>
    public TestGame StartBoard(TextBoard board) => LoadBoardScene().StartBoard(board.ToDesign());

    public TestGame StartBoard(LevelDesign design)
    {
        LoadBoardScene().QuitBoard();
        var session = new SessionInfo(LevelDesign.selected = design.Clone());
        if (session.goals.Count == 0)
            session.goals.Add(session.rule.Owner.Add<EndlessGoal>());
        FillChipBag(session.design);

        HasWon = null;
        session.rule.onSuccessEvent.Subscribe(_ => HasWon = true);
        session.rule.onLoseEvent.Subscribe(_ => HasWon = false);
        session.rule.Owner.Add<TouchReleaseRelay>();
        SessionAssistant.main.StartSession(session);
        return this;
    }

    public TestGame LoadBoardScene()
    {
        if (!UtilScript.ShouldLoadMatch3())
            return this;
        UtilScript.TryToLoadMatch3(null);
        return Until(() => !UtilScript.ShouldLoadMatch3()).Frames();
    }

    public TestGame QuitBoard()
    {
        if (SessionInfo.current.Exists())
            SessionAssistant.main.Quit();
        return Frames();
    }

    /// <summary>Steps frames until the board waits for a move, or is gone, or can no longer be shuffled.</summary>
    public TestGame UntilSettled(double seconds = LongestMove)
    {
        var calm = 0.0;
        return Until(() => (calm = IsBoardCalm ? calm + FrameSeconds : 0) > CalmSeconds + FrameSeconds, seconds, "the board to settle");
    }

    /// <summary>Has the <see cref="EndlessGoal"/> of a deep level move the window, up or down.</summary>
    public TestGame ScrollDeepWindow(int rows)
    {
        SessionInfo.current.goals.OfType<EndlessGoal>().Single().RowsToScroll = rows;
        SessionInfo.current.DeepIndexUpdate();
        return this;
    }

    public Slot SlotAt(int x, int y) => Slot.all[new(x, y)];

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public Vector2 PointOf((int X, int Y) cell) =>
        ControlAssistant.main.controlCamera!.WorldToScreen(SlotAt(cell.X, cell.Y).Owner.Position).XY();

    public TestGame Drag((int X, int Y) from, (int X, int Y) to) => Drag(PointOf(from), PointOf(to));

    public TestGame Tap((int X, int Y) cell) => Click(PointOf(cell));

    /// <summary>Whether the player may move now: the board waits, moves are left and the pointer reaches it.</summary>
    public bool AwaitsMove =>
        SessionInfo.current is { } session && session.rule.Exists() && IsBoardCalm && !session.OutOfLimit() && ControlAssistant.main.inputEnabled;

    /// <summary>The move that the automatic player would make here, if the board has any.</summary>
    public Move? BestMove => MoveChoice.ByGoals(Rule.FieldAnalysis.FindMoves(), SessionInfo.current.GetGoals());

    /// <summary>Makes one of the moves that the rule has found, by a drag or a tap.</summary>
    public TestGame Play(Move move) =>
        move.from == move.to ? Tap((move.to.x, move.to.y)) : Drag((move.from.x, move.from.y), (move.to.x, move.to.y));

    static char Sign(Slot? slot) => slot switch
    {
        null => '#',
        { block: not null } => 'x',
        { chip: null } => '.',
        { chip: var chip } when TextBoard.SpecialSigns.TryGetValue(chip.Owner.Name, out var sign) => sign,
        _ => slot.color.IsPhysicalColor() ? slot.color.ToString()[0] : 'o',
    };

    static void FillChipBag(LevelDesign design)
    {
        ChipBag.active = true;
        ChipBag.Get.SetValues(ChipBag.Get.bagSize, colorSequenceSize: 0, simpleChipProb: 1, design);
        ChipBag.Get.Init();
        ChipBag.Get.SimpleInit();
    }
}

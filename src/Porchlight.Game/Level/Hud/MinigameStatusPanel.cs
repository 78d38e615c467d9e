using System.Globalization;
using R3;

namespace Porchlight.Level;

/// <summary>The panel beside the board, with the moves, the goals and the level's number.</summary>
public sealed class MinigameStatusPanel : Component
{
    public const string Bump = "Bump";
    public const string BumpImportant = "BumpImportant";
    public const string BounceFlag = "bounce";

    const int requiredAmountForCustomSpacing = 2;
    const float CustomSpacing = 70;
    const float LowMovesShare = 0.2f;

    /// <summary>The smallest size at which the plate's "Level" keeps its word; below it the number stands alone.</summary>
    const float LeastPlateWordSize = 34;

    /// <summary>
    /// The level's plate, and the room its words keep from its ends. For a longer word, such as «Уровень 44», it grows to the right,
    /// as far as the panel above it reaches: its left end stays clear of the figure that stands beside it, and its right end of the
    /// board.
    /// </summary>
    public static readonly Vector2 NumberPlateSize = new(250, 96);
    public const float NumberPlateInset = 46;
    const float WidestNumberPlate = 300;

    // The size that the plate widens for, where its word would be smaller on the plate as it is: "Level 13" shrinks a little, to
    // this, and keeps its plate, which a lesson's bubble reaches past.
    const float PlateWordSize = 40;

    public required Label levelName;

    /// <summary>The backing of the level's number, shown with it.</summary>
    public required SceneObject levelPlate;
    public required Label movesCount;
    public required Animator moveAnimator;
    public required SceneObject superstarCounter;
    public required SceneObject goalPanel;
    public required ColumnLayout goalPanelLayout;
    public required SceneObject tobbetCupHolder;
    public required Image tobbetCupImage;
    public required Image leftPanelImage;
    public required Sprite hardPanel;
    public required Sprite tournamentPanel;
    public Color hardLevelTextColor = Color.Hex(0xffc9b8);
    public Color tournamentLevelTextColor = Color.White;

    readonly List<SceneObject> createdTargets = [];
    (float Panel, float Goals)? fullHeights;
    Action<string, float>? onGoalComplete;

    public static bool IsRunningLow(int movesLeft) => LevelDesign.selected.movesCount * LowMovesShare > movesLeft;

    public static VandrelFunnelType GetFunnelFromValue(int move) => move switch
    {
        1 => VandrelFunnelType.MINIGAME_FIRST_MOVE,
        2 => VandrelFunnelType.MINIGAME_SEC_MOVE,
        3 => VandrelFunnelType.MINIGAME_THIRD_MOVE,
        _ => VandrelFunnelType.NA,
    };

    public void SetMovesCountText(int moves) => movesCount.Text = $"<sprite=0><size=125%>{moves}";

    /// <summary>Dresses the panel, before there is a board.</summary>
    /// <param name="number">The number on the plate.</param>
    public void EarlyInit(bool isHardLevel, bool isTournament, int number)
    {
        EnableSuperstarCounter(isTournament);
        ShowLevelNumber(number, show: !isTournament);
        tobbetCupHolder.Active = isTournament && TournamentManager.IsTournamentEnabled();
        if (isHardLevel)
            Restyle(hardPanel, hardLevelTextColor);
        else if (isTournament)
            Restyle(tournamentPanel, tournamentLevelTextColor);
    }

    /// <summary>Starts to follow the moves and goals of the board.</summary>
    public void Init(Action<string, float> goalCompleted)
    {
        onGoalComplete = goalCompleted;
        createdTargets.ForEach(target => target.Destroy());
        createdTargets.Clear();
        if (SessionInfo.current is not { } session)
            return;

        session.movesEvent.Subscribe(BurnMovesAnim).AddTo(this);
        ShowGoals(session);
    }

    public void EnableSuperstarCounter(bool isTournament) => superstarCounter.Active = !isTournament;

    void ShowLevelNumber(int number, bool show)
    {
        levelPlate.Active = show;
        levelName.Text = show ? Texts.Get("room.play.level", "Level {0}").Formatted(number) : "";
        var words = levelName.PreferredWidth;
        var width = Math.Clamp(words * PlateWordSize / levelName.FontSize + 2 * NumberPlateInset, NumberPlateSize.X, WidestNumberPlate);
        // Where the word would shrink the number past easy reading even so, the plate holds the number alone.
        if (show && words * LeastPlateWordSize / levelName.FontSize > width - 2 * NumberPlateInset)
            (levelName.Text, width) = (number.ToString(CultureInfo.InvariantCulture), NumberPlateSize.X);
        levelPlate.Rect.Width = width;
        levelPlate.Rect.Position = new((width - NumberPlateSize.X) / 2, levelPlate.Rect.Position.Y);
    }

    /// <summary>How far each open goal has come, from 0 to 1, by its name.</summary>
    public Dictionary<string, float> GetUnfinishedGoals()
    {
        var unfinished = new Dictionary<string, float>();
        foreach (var goal in SessionInfo.current.GetGoals().Where(goal => !goal.IsComplete()))
            unfinished[goal.GetGoalName()] = goal.GetCompletionPercent();
        return unfinished;
    }

    static void RaiseMoveFunnel()
    {
        var phase = GetFunnelFromValue(SessionInfo.current.burnedMoves);
        if (phase != VandrelFunnelType.NA && VandrelFunnel.Instance.NoEverSended(VandrelFunnelType.FIRST_MINIGAME_WIN))
            VandrelFunnel.Instance.RaiseFunnelEvent(phase);
    }

    void Restyle(Sprite panel, Color color) => (leftPanelImage.Sprite, levelName.Color, tobbetCupImage.Color) = (panel, color, color);

    void BurnMovesAnim(int movesLeft)
    {
        SetMovesCountText(movesLeft);
        var isLow = IsRunningLow(movesLeft);
        if (isLow)
            moveAnimator.SetBool(BounceFlag, true);
        moveAnimator.SetTrigger(isLow ? BumpImportant : Bump);
        RaiseMoveFunnel();
    }

    void ShowGoals(SessionInfo session)
    {
        var rows = session.GetGoals().SelectMany(goal => goal.GetCurrentCounters(session), (goal, counter) => (goal, counter)).ToList();
        if (rows.Count == requiredAmountForCustomSpacing)
            goalPanelLayout.Gap = CustomSpacing;

        var fittingHeight = (FullGoalsHeight + goalPanelLayout.Gap) / rows.Count - goalPanelLayout.Gap;
        var size = CounterTemplates.RowSize with { Y = Math.Min(CounterTemplates.RowSize.Y, fittingHeight) };
        foreach (var (goal, counter) in rows)
            AddCounter(goal, counter, size);
        FitTo(rows.Count * (size.Y + goalPanelLayout.Gap) - goalPanelLayout.Gap);
    }

    // The panel is drawn for the most goals a level has; with fewer it closes up round them, as they pop in, rather than
    // standing tall and empty.
    void FitTo(float goalsHeight)
    {
        var full = fullHeights ??= (Owner.Rect.Height, goalPanel.Rect.Height);
        var spare = Math.Max(0, full.Goals - goalsHeight);
        var (from, to) = (full.Panel - Owner.Rect.Height, spare);
        Tween.Value(this, 0, 1, Motions.PopIn.Length, step =>
        {
            var closed = float.Lerp(from, to, step);
            Owner.Rect.SizeDelta = Owner.Rect.SizeDelta with { Y = full.Panel - closed };
            goalPanel.Rect.SizeDelta = goalPanel.Rect.SizeDelta with { Y = full.Goals - closed };
        }, Ease.OutCubic);
    }

    float FullGoalsHeight => fullHeights?.Goals ?? goalPanel.Rect.Height;

    void AddCounter(ILevelGoal goal, TargetCounter counter, Vector2 size)
    {
        counter.PlaceIn(goalPanel, size);
        counter.onGoalComplete = OnGoalComplete;
        goal.SubscribeToUpdate(counter);
        goal.ForceUpdateCounters();
        goal.ShowValue(counter);
        createdTargets.Add(counter.Owner);

        counter.Owner.LocalScale = Vector3.Zero;
        counter.Owner.ScaleTo(1, Motions.PopIn.Length, Ease.OutBack);
    }

    void OnGoalComplete(string goalName) => onGoalComplete?.Invoke(goalName, 1);
}

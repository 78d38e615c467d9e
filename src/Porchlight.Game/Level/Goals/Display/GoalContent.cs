namespace Porchlight.Level;

/// <summary>A level's goals inside a popup, with what a purchase of moves would add.</summary>
public sealed class GoalContent : Component
{
    public Label? collectText;
    public required SceneObject goalParent;
    public SceneObject? addMoves;
    public SceneObject? addRocket;
    public SceneObject? addLightning;
    public Label? movesText;
    public MultipleText? addMovesText;

    LevelDesign? design;

    /// <param name="initial">True before the level, when there is no progress to show.</param>
    /// <param name="timesBought">The earlier purchases of moves; a negative number hides the extras.</param>
    public void Init(
        bool initial, bool showAddMoves, LevelDesign design, int timesBought, float preferredHeight, float preferredWidth,
        PreviewType previewType)
    {
        this.design = design;
        collectText?.Text = Texts.Get("minigame.collect", "Collect");

        var usualType = initial ? PreviewType.Target : PreviewType.Current;
        var counters = EmitCounters(previewType == PreviewType.WithStartingCount ? previewType : usualType);
        foreach (var counter in counters)
        {
            counter.PlaceIn(goalParent, new(preferredWidth, preferredHeight));
            if (!initial && !counter.complete)
                MarkAsMissed(counter);
        }

        // Without goals to show there is no offer to explain either, and the template's look stays as it is.
        if (counters.Count > 0)
            ShowExtras(showAddMoves ? timesBought : -1);
    }

    public List<TargetCounter> EmitCounters(PreviewType type)
    {
        var level = design ?? LevelDesign.selected;
        var goals = type is PreviewType.Current or PreviewType.WithStartingCount
            ? SessionInfo.current.GetGoals()
            : Content.GetTemplateList<ILevelGoal>();
        return [.. goals.SelectMany(goal => goal.PreviewIn(level, type))];
    }

    static void MarkAsMissed(TargetCounter counter)
    {
        if (counter.finishedOutOf.Active)
            return;

        var colors = Manager.Get<ColorManager>();
        counter.counter.Color = colors.GetColorForName("font_white");
        counter.background.Color = colors.GetColorForName("red");
    }

    void ShowExtras(int timesBought)
    {
        addMoves?.Active = timesBought >= 0;
        addRocket?.Active = timesBought > 0;
        addLightning?.Active = timesBought > 1;
        var moves = Manager.Get<ModelManager>().minigame.buyMovementMoves;
        addMovesText?.SetText($"+{moves}");
        movesText?.Text = Texts.CountedForm("minigame.move", "Moves!", moves);
    }
}

namespace Porchlight.Level;

public abstract partial class ILevelGoal
{
    /// <summary>The counter of the status panel, to which collected items fly.</summary>
    public TargetCounter? counter { get; protected set; }

    /// <summary>Every counter that follows this goal.</summary>
    public List<TargetCounter> counters { get; private set; } = [];

    /// <summary>Makes the counters for the status panel, anew at each call.</summary>
    public virtual List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        counter = MinigameManager.targetCounter.CloneOwner();
        counter.SetGoal(this);
        return [counter];
    }

    /// <summary>Makes counters that show a goal, which before a level is only a template.</summary>
    public abstract List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type);

    /// <summary>The preview counters for this goal's record in a level; none if the level has no such goal.</summary>
    public List<TargetCounter> PreviewIn(LevelDesign design, PreviewType type) =>
        design.goals.Find(record => EqualContent(record.template)) is { } info ? GetPreviewCounters(this, design, info, type) : [];

    public abstract void ShowValue(TargetCounter counter);

    public void SubscribeToUpdate(TargetCounter follower) => counters.Add(follower);

    public void ClearTargetCounters() => counters = [];

    public void ForceUpdateCounters() => Control();

    /// <summary>Flies a content's picture to a counter and collects it on arrival, or at once when there can be no flight.</summary>
    protected static void FlyToCounter(CollectionEffect? template, ISlotContent content, TargetCounter? destination, Action collect,
        Sprite? picture = null)
    {
        if (template is null || !destination.Exists())
        {
            collect();
            return;
        }

        var flight = Content.Emit(template);
        flight.Owner.SetParent(FieldAssistant.main.sceneFolder);
        flight.Owner.Reset();
        flight.Owner.Position = content.Owner.Position;
        flight.SetItem(content, ItemColor.Unknown);
        if (picture is not null)
            flight.SetIcon(picture);
        if (content is IColored { color: var color })
            flight.Repaint(color);
        flight.SetTarget(BoardSpace.Under(destination.nodeTarget));
        flight.onReach = collect;
        flight.Play();
    }

    /// <summary>The preview of a goal that has one counter.</summary>
    /// <param name="target">The text for the amount to reach.</param>
    /// <param name="showProgress">Shows what has been reached of the whole; without it that preview shows what is left, or the tick.</param>
    protected List<TargetCounter> Preview(ILevelGoal goal, PreviewType type, string target, Action<TargetCounter>? showProgress = null)
    {
        var preview = MinigameManager.targetCounter.CloneOwner();
        preview.icon.Sprite = goal.targetSprite;
        switch (type)
        {
            case PreviewType.Target: preview.ShowValue(target); break;
            case PreviewType.Complete: preview.Complete(); break;
            case PreviewType.WithStartingCount when showProgress is not null: showProgress(preview); break;
            default: goal.ShowValue(preview); break;
        }

        return [preview];
    }

    void RefreshCounters()
    {
        counters.RemoveAll(static follower => !follower.Exists());
        foreach (var follower in counters)
        {
            if (!follower.complete)
                ShowValue(follower);
        }
    }
}

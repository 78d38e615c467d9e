/*
 * Makes the counters of a colour goal, one for each colour, for the status panel and for previews.
 * Panel counters are kept by colour in `colorCounters`, where the taking of a chip looks up its
 * destination. Preview counters are not kept there, so chips never fly to them.
 */
namespace Porchlight.Level;

public sealed partial class ColorCollectionGoal
{
    /// <summary>The counters of the status panel, to which the chips fly.</summary>
    public Dictionary<ItemColor, TargetCounterColor> colorCounters { get; } = [];

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [.. colorTarget.Keys.Select(color =>
    {
        // Asking again replaces the counter kept for the colour, and later chips fly to the new
        // one.
        var made = colorCounters[color] = MakeCounter(color);
        made.mode = this;
        return made;
    })];

    public override void ShowValue(TargetCounter counter)
    {
        if (counter is TargetCounterColor { color: var color })
            counter.ShowRemaining(RemainingOf(color));
    }

    public void ShowValue(TargetCounterColor counter, int start) => counter.ShowProgress(start, RemainingOf(counter.color));

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var shown = goal as ColorCollectionGoal ?? this;
        // Starting counts exist only after `SetInfo`. A template has none and reads the level's
        // parameters with an empty mask, so its colours are not swapped.
        var amounts = shown.startingCounts.Count > 0 ? shown.startingCounts : ReadAmounts(info, mask: []);
        return [.. amounts.Select(amount => shown.PreviewColor(amount.Key, amount.Value, type))];
    }

    TargetCounterColor PreviewColor(ItemColor color, int start, PreviewType type)
    {
        var preview = MakeCounter(color);
        switch (type)
        {
            case PreviewType.Target: preview.ShowRemaining(start); break;
            case PreviewType.Complete: preview.Complete(); break;
            // The remaining amount is that of `shown`, the goal passed in, on which this method is
            // called.
            case PreviewType.Current: ShowValue(preview); break;
            case PreviewType.WithStartingCount: ShowValue(preview, start); break;
        }

        return preview;
    }

    TargetCounterColor MakeCounter(ItemColor color)
    {
        var made = MinigameManager.colorTargetCounter.CloneOwner();
        made.color = color;
        return made;
    }
}

/*
 * Counts the petals on chips that are about to be destroyed. SetInfo reads the target and
 * subscribes the handler, which claims a petal by clearing activationStarted and passes Collect to
 * FlyToCounter as the callback. Collect raises flakesGathered, from which completion and the
 * remaining number are worked out. GetAssess ranks slots by the petals and flowers they hold.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Asks for the petals that flowers leave on chips.</summary>
public sealed class FlowerFlakesGoal : ILevelGoal
{
    const string CountParameter = "flakes_count";
    const string FlakePriority = "FlowerFlakeAttachment";
    const string FlakePicture = "Icon/FlowerFlake";

    public CollectionEffect? collectionEffect;
    public int flakesGoal;
    public int flakesGathered;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        Project.onSlotContentPrepareToDestroy.Add(OnSlotWithFlakesPrepareToDestroy);
        flakesGoal = info[CountParameter].Int;
    }

    public override bool IsComplete() => flakesGathered >= flakesGoal;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(flakesGathered, flakesGoal);

    /// <summary>
    /// Accepts content that is able to carry a petal, whether or not it has one now; HasFlake is
    /// the stricter test.
    /// </summary>
    public override bool IsLevelGoal(ISlotContent content) => content is IContainsAttachedElement;

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(flakesGoal - flakesGathered);

    public void ShowValue(TargetCounter counter, int startingCount) => counter.ShowValue($"{flakesGathered}", startingCount, IsComplete());

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{info[CountParameter].Int}", preview => ShowValue(preview, info[CountParameter].Int));

    /// <summary>
    /// Each petal carrier or flower in the slot adds the goal's priority once. A petal on the chip
    /// adds FlakePriority on top, while the current content's own priority and match value count
    /// only if it has no petal. A slot holding just a chip with a petal therefore scores the goal's
    /// priority plus FlakePriority.
    /// </summary>
    public override int GetAssess(Slot slot)
    {
        var current = slot.GetCurrentContent();
        var targets = slot.Content().Count(content => HasFlake(content) || content is Flower);
        return targets * MinigameManager.GetFirecrackerPriority(goalAssessMultiplierKey)
            + (HasFlake(slot.chip) ? MinigameManager.GetFirecrackerPriority(FlakePriority) : 0)
            + (HasFlake(current) ? 0 : PriorityOf(current) + (current?.matchValued?.match ?? 0));
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, LevelGoalInfo info) =>
        info[CountParameter].Int = element.ReadInt(CountParameter, info[CountParameter].Int);

    static bool HasFlake(ISlotContent? content) => content is IContainsAttachedElement { activationStarted: true };

    void OnSlotWithFlakesPrepareToDestroy(ISlotContent content)
    {
        if (IsDestroyed || content is not IContainsAttachedElement { activationStarted: true } carrier)
            return;

        // Clearing the flag before the flight keeps one petal from being counted twice if the
        // event comes again for this content.
        carrier.activationStarted = false;
        FlyToCounter(collectionEffect, content, counter, Collect, content.Owner.FindChild(FlakePicture)?.Find<SpriteRenderer>()?.Sprite);
    }

    void Collect()
    {
        RiseClapperValue();
        flakesGathered++;
        Control();
    }
}

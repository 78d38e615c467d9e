/*
 * Tracks the gummy bears left on the board and shows each collected one flying to the goal's
 * counter. Progress comes from counting the bears afresh, with startingCount as the only stored
 * figure. GummyBear calls CollectionEffect when its destruction ends, and Collect runs when the
 * flight arrives, to refresh the counter and report the goal once no bears are left.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Asks for all the gummy bears in play.</summary>
public sealed class GummyBearGoal : ILevelGoal
{
    const int DirtAssess = 100;
    const float ShrinkSeconds = 0.4f;
    const float ArrivalScale = 0.35f;

    public required CollectionEffect collectionEffect;

    static int LiveBears => Count<GummyBear>();

    public static int CountActiveGummyBears() => Count<GummyBear>(static bear => Slot.HasActiveSlot(bear.slot.position) is not null);

    public override void Initialize()
    {
        base.Initialize();
        startingCount = LiveBears;
    }

    /// <summary>
    /// Counts only bears on active slots, so the goal can be complete while LiveBears is still
    /// above zero.
    /// </summary>
    public override bool IsComplete() => CountActiveGummyBears() < 1;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(startingCount - LiveBears, startingCount);

    public override bool IsLevelGoal(ISlotContent content) => content is GummyBear;

    /// <summary>
    /// Each layer of dirt adds 100, because a bear takes no hits until the dirt over it is gone.
    /// Two pieces of dirt in one slot give 200.
    /// </summary>
    public override int GetAssess(Slot slot) => slot.Content().Sum(content => content is Dirt ? DirtAssess : PriorityOf(content));

    public override void ShowValue(TargetCounter counter)
    {
        // Catches the case where Initialize ran before any bears were on the board.
        if (startingCount == 0)
            startingCount = LiveBears;
        counter.ShowRemaining(LiveBears);
    }

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var names = Content.GetTemplateList<GummyBear>().ConvertAll(static bear => bear.Owner.Name);
        // Shows 0 once complete, since LiveBears may still include bears on inactive slots.
        return Preview(goal, type, $"{design.bigObjects.Count(record => names.Contains(record.content.name))}",
            preview => preview.ShowProgress(startingCount, IsComplete() ? 0 : LiveBears));
    }

    /// <summary>Flies a bear's picture to the counter, starting at the size that it has on the board.</summary>
    public void CollectionEffect(SpriteRenderer bear)
    {
        var flight = Content.Emit(collectionEffect);
        flight.Owner.SetParent(FieldAssistant.main.sceneFolder);
        flight.Owner.Reset();
        flight.Owner.Position = bear.Owner.Position;
        flight.SetTarget(GetTarget());
        flight.onReach = Collect;
        flight.Play();
        flight.Owner.Find<ContentAnimator>()?.Stop(StrikeEffect.Departure);

        var picture = flight.icon.Owner;
        (flight.icon.Sprite, picture.Rotation) = (bear.Sprite, bear.Owner.Rotation);
        // Gives the picture the bear's world scale whatever its parents' scale. If the picture
        // appears twice as large as the bear, its local scale is halved.
        picture.LocalScale *= bear.Owner.WorldScale / picture.WorldScale;
        picture.ScaleTo(ArrivalScale, ShrinkSeconds);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, LevelGoalInfo info) { }

    Vector3 GetTarget() => counter.Exists() ? BoardSpace.Under(counter.nodeTarget) : Vector3.Zero;

    void Collect()
    {
        // The counter gets a fresh count, not one less, so it may drop by two if another bear has
        // gone meanwhile.
        RiseClapperValue();
        if (counter.Exists())
            ShowValue(counter);
        if (LiveBears == 0)
            AISupervisor.get.OnGoalCompleted(GetGoalName(), SessionInfo.current.burnedMoves);
    }
}

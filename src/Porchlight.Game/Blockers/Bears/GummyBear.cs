using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A bear that lies under mud. Once all of it has been dug free, a hit on any of its cells collects it.</summary>
public sealed class GummyBear : IBigModifier, IGoalExclusive, IDestroyable
{
    public Int2 size = new(2, 3);

    /// <summary>Where the bear is drawn once it is collected.</summary>
    public SortingLayerAndOrder cleanSorting;

    SpriteRenderer? icon;

    bool IsBuried => slots.Exists(static cell => cell.CheckModifier(static modifier => modifier is Dirt { destroying: false }));

    public override void Initialize()
    {
        base.Initialize();
        icon = Owner.FindChild(ContentTemplate.Icon)?.Find<SpriteRenderer>();
    }

    public override IEnumerable<Int2> Shape() => new Area(Int2.zero, size).GetPoints();

    public override int Hit(HitContext? hitContext) => IsBuried ? 0 : base.Hit(hitContext);

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is GummyBearGoal;

    public IEnumerator Destroying(bool isForced)
    {
        slots.ForEach(cell => cell.DetachContent(this));
        if (icon is not null)
            cleanSorting.ApplyTo(icon);
        yield return this.DestroyAnimated(isForced);
        if (icon is not null)
            SessionInfo.current.goals.OfType<GummyBearGoal>().FirstOrDefault()?.CollectionEffect(icon);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}

using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>A colour bomb whose stored colour is only a tint: it neither matches by it nor aims at it.</summary>
public sealed class NodeGrayBomb : NodeBomb, IColored, INeedToBeSetup
{
    public ItemColor color { get => ItemColor.Unknown; set => targetColor = value; }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => Repaint(this, ColorParameter.Of(info));

    public void OnSetup(Slot slot)
    {
        if (!targetColor.IsPhysicalColor())
            Repaint(this, Session.colorMask.Values.GetRandom());
    }

    public override void Serialize(XElement element) => ColorParameter.Write(element, targetColor);

    public override void Deserialize(XElement element, SlotContent content) => ColorParameter.Read(element, content);

    protected override List<Slot> GetTargets(IChip? secondChip) =>
        secondChip is NodeBomb ? [.. DestroyableSlots()] : base.GetTargets(secondChip);
}

using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A soap bubble around a chip, which bursts at the first hit on its cell.</summary>
public sealed class Bubble : ISlotModifier, IDestroyable, INeedToBeSetup
{
    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => graphicSet = info[AttributeForm.GraphicSet].Int;

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, AttributeForm.GraphicSet);
}

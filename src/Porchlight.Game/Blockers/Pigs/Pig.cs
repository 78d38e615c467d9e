using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A china pig, which falls like a chip and breaks only when its own cell is hit.</summary>
public sealed class Pig : IChip, IDestroyable, INeedToBeSetup
{
    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => graphicSet = info["sprite"].Int;

    // Live events count a pig however it was broken.
    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced: false);

    public override void Serialize(XElement element) => element.SetAttributeValue("sprite", graphicSet);

    public override void Deserialize(XElement element, SlotContent content) => content["sprite"].Int = element.ReadInt("sprite");
}

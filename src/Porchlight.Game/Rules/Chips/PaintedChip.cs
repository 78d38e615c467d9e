using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>Base of the chips that match by a colour which the level file can state.</summary>
public abstract class PaintedChip : IChip, IColored, INeedToBeSetup
{
    public ItemColor color { get; set; }

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => Repaint(this, ColorParameter.Of(info));

    public virtual void OnSetup(Slot slot) => Repaint(this, SessionInfo.current.colorMask.Values.GetRandom());

    public override void Serialize(XElement element) => ColorParameter.Write(element, color);

    public override void Deserialize(XElement element, SlotContent content) => ColorParameter.Read(element, content);
}

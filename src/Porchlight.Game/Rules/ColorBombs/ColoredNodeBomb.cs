using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>The colour bomb that a line of five makes. It aims at its own colour, whatever its partner's.</summary>
public sealed class ColoredNodeBomb : NodeBomb, ICustomColored, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override string StatName => "LightningChip";

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => Aim(ColorParameter.Of(info));

    public void OnSetup(Slot slot) => Aim(color);

    public override void Serialize(XElement element) => ColorParameter.Write(element, color);

    public override void Deserialize(XElement element, SlotContent content) => ColorParameter.Read(element, content);

    void Aim(ItemColor newColor) => Repaint(this, targetColor = newColor);
}

using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The sweet jar, which spills plain chips of one colour.</summary>
public sealed class LayeredSimpleChipSpawner : LayeredSpawner
{
    public string color = nameof(ItemColor.Red);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        color = info["color"].Text;
    }

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.SetAttributeValue("color", color);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        base.Deserialize(element, content);
        content["color"].Text = element.ReadText("color");
    }

    protected override ISlotContent? GetChip() => Content.GetTemplate<SimpleChip>(ChipNames.Plain);

    protected override ISlotContent? SpawnChip(Slot target)
    {
        var chip = base.SpawnChip(target);
        Repaint(chip, color.ToEnum<ItemColor>());
        return chip;
    }
}

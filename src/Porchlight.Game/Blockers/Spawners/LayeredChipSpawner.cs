using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The trunk, which scatters whatever template the level names.</summary>
public sealed class LayeredChipSpawner : LayeredSpawner
{
    public string chipToSpawn = ChipNames.Plain;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        chipToSpawn = info["chipToSpawn"].Text;
    }

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.SetAttributeValue("chipToSpawn", chipToSpawn);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        base.Deserialize(element, content);
        content["chipToSpawn"].Text = element.ReadText("chipToSpawn");
    }

    protected override ISlotContent? GetChip() => Content.GetTemplate<ISlotContent>(chipToSpawn);
}

using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A stacked block that only matches of its own colour wear down.</summary>
public class ColoredSandwich : StackedBlock, IColored
{
    ItemColor paint = ItemColor.Unknown;

    /// <summary>Always reads as uncoloured, so that the block never joins a match.</summary>
    public ItemColor color { get => ItemColor.Uncolored; set => paint = value; }

    public override int destroyLayerReward => 5;

    // Live events are configured with this spelling.
    public override string StatName => "Sandwitch0";

    protected override ItemColor? EffectColor => paint;

    public override int GetLayerCount() => 4;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        Repaint(this, ColorParameter.Of(info));
    }

    public override void Serialize(XElement element)
    {
        ColorParameter.Write(element, paint);
        base.Serialize(element);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        ColorParameter.Read(element, content);
        base.Deserialize(element, content);
    }

    protected override bool FeelsMatchOf(ISlotContent chip) => chip is not IColored tinted || tinted.color == paint;

    protected override bool ShowsPicture(int picture, int current) => picture <= current;
}

using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Brickwork, which nothing destroys. One mesh draws all of it, in the place of the board's tiles.</summary>
public sealed class UndeadBlocker : IBlock, INeedToBeSetup
{
    static SlotRenderer? renderer;

    public required SlotRenderer slotRenderer;

    public override bool IsSelectable => false;

    public override bool CanItContainChip() => false;

    // A blind uses the template itself as a block, and that stands in no cell.
    public override int Hit(HitContext? hitContext) => slot is null ? 0 : base.Hit(hitContext);

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (!renderer.Exists())
            renderer = slotRenderer.EmitUnderAll(this);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}

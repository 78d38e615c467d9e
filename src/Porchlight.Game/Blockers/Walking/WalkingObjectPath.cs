using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>One cell of the carpet along which a <see cref="WalkingObject"/> walks.</summary>
public sealed class WalkingObjectPath : ISlotModifier
{
    static readonly Side[] searchOrder = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    public WalkingObjectPath? previousPathSegment;
    public WalkingObjectPath? nextPathSegment;

    public static WalkingObjectPath? On(Slot? slot) => slot?.modifiers.OfType<WalkingObjectPath>().FirstOrDefault();

    /// <summary>Links the segments from here to the target, whose cell then ignores hits until the walker arrives.</summary>
    public void Setup()
    {
        var segment = this;
        while (!segment.slot.HasContent<WalkingObjectTarget>())
        {
            if (segment.FindNextSlot() is not { } next)
                return;
            (segment.nextPathSegment, next.previousPathSegment) = (next, segment);
            segment = next;
        }

        segment.slot.isActiveSlot = false;
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    // Passing over every linked segment keeps a path that touches itself from becoming a loop.
    WalkingObjectPath? FindNextSlot()
    {
        var next = searchOrder.Select(side => On(slot[side])).FirstOrDefault(segment => segment is { previousPathSegment: null });
        if (next is null)
            Log.Error("No next slot found");
        return next;
    }
}

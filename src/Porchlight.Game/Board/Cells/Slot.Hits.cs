namespace Porchlight.Board;

public sealed partial class Slot
{
    /// <summary>The hits accepted by any cell since the rule last reset it.</summary>
    public static int hitCounter;

    public int slotHitCounter;

    /// <summary>Hits the block, or else the modifiers and the chip, and answers the sum of what those hits are worth.</summary>
    public int Hit(HitContext? context = null)
    {
        if (!isActiveSlot)
            return 0;

        hitCounter++;
        slotHitCounter++;
        OnUnpress();

        if (isCovered && context?.reason is HitReason.Matching or HitReason.BombExplosion or HitReason.Booster)
        {
            HitCover(context.reason);
            return 0;
        }

        return block is { } target ? HitContent(target, context) : HitModifiersAndChip(context);
    }

    public void HitAndScore(HitContext? context = null) => Hit(context);

    static int HitContent(ISlotContent content, HitContext? context)
    {
        Project.onContentHit?.Invoke(content);
        return content.Hit(context);
    }

    void HitCover(HitReason reason)
    {
        Project.onContentHit?.Invoke(coveringParent as WindowBlind);
        if (reason == HitReason.Booster)
            coveringParent?.TriggerParentAndWait();
        else
            coveringParent?.TriggerParent(GetCurrentContent());
    }

    int HitModifiersAndChip(HitContext? context)
    {
        var value = 0;

        // A modifier can leave the list within its own hit.
        foreach (var modifier in modifiers.ToArray())
            value += HitContent(modifier, context);
        return chip is { } target ? value + HitContent(target, context) : value;
    }
}

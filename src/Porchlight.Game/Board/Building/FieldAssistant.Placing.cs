namespace Porchlight.Board;

// Contents that arrive during play. An unknown colour leaves the choice to the content; null means that nothing was placed.
public sealed partial class FieldAssistant
{
    /// <summary>Makes a content where the slot's chip is or, in a slot without one, at an offset from its centre.</summary>
    public T? CreateNewContent<T>(T reference, Slot? slot, Vector3 positionOffset = default, ItemColor color = ItemColor.Unknown,
        bool attachBomb = false) where T : ISlotContent
    {
        if (!slot.Exists())
            return null;

        var content = Content.Emit(reference);
        SessionInfo.current.rule.RiseOnClapperValueRaised(reference.spawnValue);
        ISlotContent.Repaint(content, color);
        content.Owner.Position = slot.chip.Exists() ? slot.chip.Owner.Position : slot.Owner.Position + positionOffset;

        if (attachBomb && content is IBomb)
            slot.AttachBomb(content);
        else
            slot.AttachContent(content);

        content.Owner.SetParent(slot.Owner);
        content.slot = slot;
        (content as INeedToBeSetup)?.OnSetup(slot);
        return content;
    }

    /// <summary>Puts a content in the place of the slot's chip or block, whose colour it inherits. Without a slot it picks one.</summary>
    public T? Add<T>(T reference, Slot? slot = null, ItemColor color = ItemColor.Unknown, bool destroyCurrent = true,
        bool attachBomb = false) where T : ISlotContent
    {
        if (!slot.Exists())
            slot = Slot.AllActive.Values.Where(candidate => HasRoomFor(reference, candidate)).GetRandom();
        if (slot is null)
            return null;

        if (RivalOf(reference, slot) is { IsDestroyed: false } existing)
        {
            if (color == ItemColor.Unknown)
                color = ColorOf(existing);
            if (destroyCurrent)
                Displace(existing);
        }

        return CreateNewContent(reference, slot, Vector3.Zero, color, attachBomb);
    }

    public T? Add<T>(T reference, Int2 slotCoord, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Slot.HasSlot(slotCoord) is { } slot ? Add(reference, slot, color) : null;

    public T? Add<T>(Int2 slotCoord, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Slot.HasSlot(slotCoord) is { } slot ? Add<T>(slot, color) : null;

    public T? Add<T>(Slot? slot, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Content.GetTemplate<T>() is { } template ? Add(template, slot, color) : null;

    static bool HasRoomFor(ISlotContent reference, Slot slot) => reference switch
    {
        IChip or IBlock => !slot.block.Exists() && slot.chip is IDefaultSlotContent && slot.chip.Exists(),
        ISlotModifier => !slot.CheckModifier(modifier => modifier.GetType() == reference.GetType()),
        _ => true,
    };

    static ISlotContent? RivalOf(ISlotContent reference, Slot slot) => reference switch
    {
        IChip => slot.chip,
        IBlock => slot.block,
        _ => null,
    };

    static ItemColor ColorOf(ISlotContent content) => content switch
    {
        IColored { color: not ItemColor.Unknown and var color } => color,
        ICustomColored tinted => tinted.color,
        _ => ItemColor.Unknown,
    };

    static void Displace(ISlotContent content)
    {
        // The goals have already counted a content that is being destroyed.
        if (!content.destroying)
            Project.onSlotContentPrepareToDestroy.Raise(content);
        content.Hide();
    }
}

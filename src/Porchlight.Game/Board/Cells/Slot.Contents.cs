namespace Porchlight.Board;

public sealed partial class Slot
{
    public readonly List<ISlotModifier> modifiers = [];

    IChip? heldChip;
    IChip? heldBomb;

    public IBlock? block { get => field.Exists() ? field : null; set; }

    /// <summary>Setting it takes the chip out of its former cell, but leaves it where it is in the world, to travel here.</summary>
    public IChip? chip { get => heldChip.Exists() ? heldChip : null; set => Hold(ref heldChip, value); }

    /// <summary>A bomb that lies here without taking the chip's place, as one dropped by a rocket does.</summary>
    public IChip? bomb { get => heldBomb.Exists() ? heldBomb : null; set => Hold(ref heldBomb, value); }

    /// <summary>The colour of the current content: a block without one hides that of the chip below it.</summary>
    public ItemColor color => GetCurrentContent()?.colored?.color ?? ItemColor.Unknown;

    public ISlotContent? GetCurrentContent() => (ISlotContent?)block ?? chip;

    public Type? GetCurrentType() => GetCurrentContent()?.GetType();

    public bool HasContent<T>() => GetCurrentContent() is T;

    public bool IsEmpty() => GetCurrentContent() is null;

    /// <summary>A snapshot of the block, the chip and the modifiers, in this order.</summary>
    public List<ISlotContent> Content() => [.. new ISlotContent?[] { block, chip }.OfType<ISlotContent>(), .. modifiers];

    public bool CheckModifier(Func<ISlotModifier, bool> condition) => GetModifier(condition) is not null;

    public ISlotModifier? GetModifier(Func<ISlotModifier, bool> condition)
    {
        foreach (var modifier in modifiers)
        {
            if (condition(modifier))
                return modifier;
        }

        return null;
    }

    /// <summary>Stores the reference only; the content keeps its parent and its own idea of its cell.</summary>
    public void AttachContent(ISlotContent? content)
    {
        switch (content)
        {
            case IChip newChip: heldChip = newChip; break;
            case IBlock newBlock: block = newBlock; break;
            case ISlotModifier modifier when !modifiers.Contains(modifier): modifiers.Add(modifier); break;
        }
    }

    /// <summary>The content goes on knowing this cell, so that those who hear of its end can tell where it stood.</summary>
    public void DetachContent(ISlotContent? content)
    {
        if (content == heldChip)
            heldChip = null;
        else if (content == block)
            block = null;
        else if (content is ISlotModifier modifier)
            modifiers.Remove(modifier);
    }

    public void AttachBomb(ISlotContent? content)
    {
        if (content is IBomb and IChip newBomb)
            heldBomb = newBomb;
    }

    public void Repaint(ItemColor newColor)
    {
        ISlotContent? target = block is IColored ? block : chip;
        if (newColor.IsColored() && target is IColored)
            ISlotContent.Repaint(target, newColor);
    }

    void Hold(ref IChip? held, IChip? newcomer)
    {
        if (held?.slot == this)
            held.slot = null;
        held = null;
        if (newcomer is null)
            return;

        newcomer.slot?.DetachContent(newcomer);
        held = newcomer;
        newcomer.Owner.SetParent(Owner);
        newcomer.slot = this;
    }
}

namespace Porchlight.Rules;

/// <summary>One match on the board, or what a possible move would produce.</summary>
public sealed class Solution
{
    /// <summary>The chip from which the match was found, then the others. One that is in a line and a square is listed twice.</summary>
    public List<ISlotContent> contents = [];

    public int count;

    /// <summary>The rank among overlapping matches and among moves.</summary>
    public int potential;

    public ItemColor color;

    /// <summary>The template of the special chip that the match makes.</summary>
    public IChip? bomb;

    /// <summary>The middle of the match, where its special chip and its score appear.</summary>
    public Slot? bombSlot;

    public int x;
    public int y;
    public bool vertical;
    public bool horizontal;
    public bool square;

    /// <summary>A swapped cell if there is one, else the heart of the shape, among the contents that meet a condition.</summary>
    public Slot? GetCenteredSlot(Predicate<ISlotContent>? condition = null)
    {
        condition ??= static _ => true;
        if (contents.Find(content => condition(content) && MatchThreeSwapping.lastSwaped.Contains(content.slot)) is { } swapped)
            return swapped.slot;
        return square ? CentreOfSquare(condition) : (Junction(condition) ?? Middle(condition))?.slot;
    }

    Slot? CentreOfSquare(Predicate<ISlotContent> condition)
    {
        if (Slot.HasActiveSlot(new(x, y)) is { } origin && origin.GetCurrentContent() is { } content && condition(content))
            return origin;
        return (contents.FindAll(condition).GetRandom() ?? contents.GetRandom())?.slot;
    }

    ISlotContent? Junction(Predicate<ISlotContent> condition) => horizontal && vertical && contents.TrueForAll(condition)
        ? contents.Find(centre => contents.TrueForAll(other => other.slot.x == centre.slot.x || other.slot.y == centre.slot.y))
        : null;

    ISlotContent? Middle(Predicate<ISlotContent> condition) =>
        contents.Get(contents.Count / 2) is { } middle && condition(middle) ? middle : contents.FindAll(condition).GetRandom();
}

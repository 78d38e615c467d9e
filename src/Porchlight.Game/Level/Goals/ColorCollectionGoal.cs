/*
 * Keeps an amount still to be collected for each colour and is complete when none is above zero.
 * `SetInfo` reads the amounts, swaps colours by the session's mask and subscribes to contents
 * about to be destroyed. Each matching chip lowers its colour at once and then flies to that
 * colour's counter, where its landing raises the clapper value and calls `Control`. Saving writes
 * the remaining amounts as one list.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Porchlight.Level;

/// <summary>Asks for a number of chips of each of some colours.</summary>
public sealed partial class ColorCollectionGoal : ILevelGoal
{
    public const string targetCount_parameter = "count";
    public const string collectionSize_XMLattribute = "count";

    public CollectionEffect? collectionEffect;

    /// <summary>The chips that are still to be collected, in the order of the counters.</summary>
    public OrderedDictionary<ItemColor, int> colorTarget { get; private set; } = [];

    public OrderedDictionary<ItemColor, int> startingCounts { get; private set; } = [];

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        Project.onSlotContentPrepareToDestroy.Add(OnContentTaken);
        colorTarget = ReadAmounts(info, session.colorMask);
        // A separate copy, because `colorTarget` is counted down in place and progress is measured
        // against the start.
        startingCounts = new(colorTarget);
    }

    public override bool IsComplete()
    {
        foreach (var (_, remaining) in colorTarget)
        {
            if (remaining > 0)
                return false;
        }

        return true;
    }

    public override bool IsFailed() => false;

    /// <summary>
    /// Colours weigh the same whatever their size, so one with 5 chips moves the average as much as
    /// one with 50. A goal without colours gives 1.
    /// </summary>
    public override float GetCompletionPercent() =>
        startingCounts.Select(start => Share(start.Value - RemainingOf(start.Key), start.Value)).DefaultIfEmpty(1).Average();

    public override bool IsLevelGoal(ISlotContent content) => content is SimpleChip { colored: { } chip } && RemainingOf(chip.color) > 0;

    public override int GetAssess(Slot slot)
    {
        // A colour that is already collected adds nothing to the slot's worth.
        if (!slot.color.IsPhysicalColor() || RemainingOf(slot.color) < 1)
            return 0;

        var content = slot.GetCurrentContent();
        return content is IDestroyable ? PriorityOf(content) : content?.matchValued?.match ?? 0;
    }

    public override void Serialize(XElement element) =>
        element.SetAttributeValue(collectionSize_XMLattribute, string.Join(',', colorTarget.Values));

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        // Without the attribute the text is empty and splits into no parts, so the parameters keep
        // their values.
        var amounts = element.ReadText(collectionSize_XMLattribute, "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (index, amount) in amounts.Index())
            AmountOf(info, index).Int = int.Parse(amount, CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed() => Project.onSlotContentPrepareToDestroy.Remove(OnContentTaken);

    static LevelParameter AmountOf(LevelGoalInfo info, int colorNumber) => info[$"count_{colorNumber}"];

    static OrderedDictionary<ItemColor, int> ReadAmounts(LevelGoalInfo info, OrderedDictionary<ItemColor, ItemColor> mask)
    {
        var amounts = new OrderedDictionary<ItemColor, int>();
        // The count parameter says how many of the physical colours are looked at, from the first;
        // with 4, amounts set for later ones are ignored.
        foreach (var color in ItemColorUtils.physiscalColors.Take(info[targetCount_parameter].Int))
        {
            // Colours with no amount are left out, so they get no counter. The amount is looked up
            // by the level's own colour but stored under the masked one: 12 of a colour that the
            // mask swaps are asked for in its replacement.
            if (AmountOf(info, (int)color).Int is > 0 and var amount)
                amounts[mask.GetValueOrDefault(color, color)] = amount;
        }

        if (info["isAdditionalColorPresent"].Bool)
        {
            var additional = info["additionalColor"].Int;
            // The additional colour is not masked, and replaces any amount already stored under
            // it.
            amounts[(ItemColor)additional] = AmountOf(info, additional).Int;
        }

        return amounts;
    }

    int RemainingOf(ItemColor color) => colorTarget.GetValueOrDefault(color);

    void OnContentTaken(ISlotContent content)
    {
        if (content is not IColored { color: var color } || RemainingOf(color) < 1)
            return;

        // Counted before the flight, so chips taken while others are in the air can't bring the
        // amount below zero.
        colorTarget[color]--;
        Project.onGoalProgressed?.Invoke(content);
        FlyToCounter(collectionEffect, content, colorCounters.GetValueOrDefault(color), Collect);
    }

    void Collect()
    {
        RiseClapperValue();
        Control();
    }
}

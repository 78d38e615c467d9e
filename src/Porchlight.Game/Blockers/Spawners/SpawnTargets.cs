namespace Porchlight.Blockers;

/// <summary>Finds the cells into which a spawner can throw a content.</summary>
public static class SpawnTargets
{
    public static List<Slot> For(ISlotContent? template) =>
        template is null ? [] : [.. Slot.AllActive.Values.Where(slot => Suits(slot, template))];

    static bool Suits(Slot slot, ISlotContent template) => template is ISlotModifier
        ? slot.GetCurrentContent() is null or IDestroyable && !slot.CheckModifier(other => other.GetType() == template.GetType())
        : slot is { block: null, chip: { destroying: false } and IDefaultSlotContent };
}

/*
 * Holds no state: an IngredientChip has arrived once its slot carries a modifier of this type, so
 * its presence alone makes the cell an exit.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Marks a cell as an exit for ingredients.</summary>
public sealed class IngredientHolder : ISlotModifier, IGoalExclusive
{
    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(nameof(IngredientHolder));

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}

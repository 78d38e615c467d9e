/*
 * Marks a slot where an ingredient can rest and count, with an arrow that shows it. A holder
 * starts open; DisableHolder stops the checking and hides the arrow together, and no method here
 * opens it again.
 */
using System.Xml.Linq;

namespace Porchlight.Level;

/// <summary>The cell through which ingredients pass from one sublevel to the next.</summary>
[SlotTagRenderer('H', ConsoleColor.White, ConsoleColor.DarkMagenta, 1)]
public sealed class MultilevelIngredientHolder : ISlotModifier, IGoalExclusive
{
    public required SceneObject pointingArrow;
    public bool isPartOfNextLevel;

    /// <summary>Whether an ingredient that rests here counts.</summary>
    public bool isChecking = true;

    public static MultilevelIngredientHolder? On(Slot slot) =>
        slot.GetModifier(static modifier => modifier is MultilevelIngredientHolder) as MultilevelIngredientHolder;

    /// <summary>
    /// Goes by the class name, under which SublevelTemplates also builds the template, so renaming
    /// the class changes what level settings must contain.
    /// </summary>
    public static bool IsTagVisible(SlotSettings settings) =>
        settings.content.Exists(content => content.name == nameof(MultilevelIngredientHolder));

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public void ShowArrow(bool enabled) => pointingArrow.Active = enabled;

    public void DisableHolder()
    {
        isChecking = false;
        ShowArrow(false);
    }

    /// <summary>
    /// Neither flag passes through the XML here, so isPartOfNextLevel has to be set by other code.
    /// </summary>
    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}

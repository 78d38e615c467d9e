using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The bowl that takes in the fish which land on it. Nothing destroys it.</summary>
public sealed class IngredientFishHolder : IBlock, IGoalExclusive
{
    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(nameof(IngredientFishHolder));

    public override bool CanItContainChip() => false;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsFishGoal;

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}

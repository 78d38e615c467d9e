using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Base of the colourless chips that have to be brought to a holder, and that no hit harms anywhere else.</summary>
public abstract class DeliveredChip : IChip, IDestroyable, IGeneratedWithCondition, IGoalExclusive
{
    public abstract bool HasArrived { get; }

    protected static int MatchDate => SessionInfo.current.rule.Matching.matchDate;

    /// <summary>Whether a level editor marks a cell as a source of ingredients.</summary>
    public static bool IsTagVisible(SlotSettings settings) => settings.content
        .Exists(static record => record.name == SlotGenerator.TemplateName && record[$"condition_{IngredientChip.TemplateName}"].Bool);

    public override int Hit(HitContext? hitContext) => HasArrived ? base.Hit(hitContext) : 0;

    public abstract IEnumerator Destroying(bool isForced);

    public abstract bool GenerationCondition();

    public abstract bool IsCompatibleWithGoal(ILevelGoal goal);

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    protected static bool IsOpenGoal<T>() where T : ILevelGoal =>
        SessionInfo.current.IsLevelGoal<T>() && !SessionInfo.current.IsCompleteTarget<T>();
}

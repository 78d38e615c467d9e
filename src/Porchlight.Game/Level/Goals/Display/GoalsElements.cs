namespace Porchlight.Level;

/// <summary>What the goals overlay is told when it is shown.</summary>
public sealed class GoalsElements : OverlayElements
{
    public MinigameType type;
    public List<ILevelGoal> goals = [];
    public MultiplierType multiplierType;
    public Action? onShown;
}

namespace Porchlight.Blockers;

/// <summary>A coloured chip that raises the soda of a <see cref="FloodGoal"/>.</summary>
public sealed class LifeBuoyChip : PaintedChip, IDestroyable, IGoalExclusive, IGeneratedWithProbability
{
    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is FloodGoal;

    public IEnumerator Destroying(bool isForced) => this.DestroyScoring(isForced);
}

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>The goal of bringing ingredients down.</summary>
public abstract class IngredientsGoal : ILevelGoal
{
    public bool isSublevelGoal;
}

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>The goal of bringing ingredients down.</summary>
public abstract class IngredientsGoal : ILevelGoal
{
    public bool isSublevelGoal;
    public int sublevelTargetCount;

    /// <summary>Sets what this sublevel still asks for to nothing, for developers.</summary>
    public void CompleteSublevel() { }
}

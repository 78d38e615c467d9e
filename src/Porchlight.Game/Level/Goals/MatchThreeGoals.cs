namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>The rule's part that shows the goals before the first move.</summary>
public sealed class MatchThreeGoals
{
    public IEnumerator WaitForGoalsShown()
    {
        yield break;
    }

    public void InitializeCollectionGoals() { }
}

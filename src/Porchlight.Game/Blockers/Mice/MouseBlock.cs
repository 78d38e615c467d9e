namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A hole out of which a mouse looks.</summary>
public abstract class MouseBlock : IBlock
{
    public int GetDestroyReward() => 0;
}

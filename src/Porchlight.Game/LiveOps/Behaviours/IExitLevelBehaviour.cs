namespace Porchlight.LiveOps;

/// <summary>A live event that shows, on the exit popup, what leaving the level would cost.</summary>
public interface IExitLevelBehaviour
{
    void Perform(IExitLevelBehaviourParam param);
}

public sealed record IExitLevelBehaviourParam(LostLiveOpsDisplay display, Dictionary<string, int> possibleLiveOps);

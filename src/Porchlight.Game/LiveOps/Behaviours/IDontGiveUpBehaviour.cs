namespace Porchlight.LiveOps;

/// <summary>A live event that shows, with the last offer of moves, what giving up would cost.</summary>
public interface IDontGiveUpBehaviour
{
    void Perform(IDontGiveUpBehaviourParam param);
}

public sealed record IDontGiveUpBehaviourParam(
    Dictionary<string, int> possibleLiveOps, LostLiveOpsDisplay display, SceneObject winstreakParent) : BehaviourParam;

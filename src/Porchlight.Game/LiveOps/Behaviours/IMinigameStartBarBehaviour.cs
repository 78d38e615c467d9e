namespace Porchlight.LiveOps;

/// <summary>A live event that adds its mark to the goals overlay.</summary>
public interface IMinigameStartBarBehaviour
{
    void Perform(IMinigameStartBarBehaviourParam param);
}

// TODO(LiveOps): derive from BehaviourParam.
/// <summary>Where on the goals overlay a live event may place its mark.</summary>
public sealed class IMinigameStartBarBehaviourParam
{
    public required SceneObject winstreakImageParent;
}

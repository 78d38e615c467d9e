namespace Porchlight.LiveOps;

/// <summary>A live event that adds its mark to the goals overlay.</summary>
public interface IMinigameStartBarBehaviour
{
    void Perform(IMinigameStartBarBehaviourParam param);
}

/// <summary>Where on the goals overlay a live event may place its mark.</summary>
public sealed record IMinigameStartBarBehaviourParam : BehaviourParam
{
    public required SceneObject winstreakImageParent;
}

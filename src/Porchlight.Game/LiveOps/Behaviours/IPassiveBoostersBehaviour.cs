namespace Porchlight.LiveOps;

/// <summary>A live event that shows itself on the popup before a level.</summary>
public interface IPassiveBoostersBehaviour
{
    void Perform(IPassiveBoostersBehaviourParam param);
}

/// <summary>The places on that popup which a live event may use.</summary>
public sealed record IPassiveBoostersBehaviourParam : BehaviourParam
{
    public required SceneObject tutorialTransform;
    public required SceneObject customBlendeTransform;
    public required SceneObject treeParentTransform;
    public required SceneObject hintParentTransform;
    public required SceneObject liveopRepresentationTransform;
    public required SceneObject rewardHolder;
    public required SceneObject[] objectsToDeactivateOnTutorial;
}

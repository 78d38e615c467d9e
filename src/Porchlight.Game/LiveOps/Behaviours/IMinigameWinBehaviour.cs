namespace Porchlight.LiveOps;

/// <summary>A live event that adds something to the win screen.</summary>
public interface IMinigameWinBehaviour
{
    void Perform(IMinigameWinBehaviourParam param);
}

/// <summary>The places on the win screen that live events may fill.</summary>
public sealed record IMinigameWinBehaviourParam(MultiplierCascade multiplierCascade, SceneObject winstreakTreeParent, SessionInfo sessionInfo,
    SceneObject leftCharacter, OrderedDictionary<string, LiveOpTagRepresentation> liveOpTagInfo) : BehaviourParam;

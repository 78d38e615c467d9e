namespace Porchlight.LiveOps;

public sealed record GenericLiveOpLoseBehaviourParam(LostLiveOpsDisplay display, Sprite? sprite, Dictionary<string, int> possibleLiveops)
    : BehaviourParam;

/// <summary>Shows how much of an event's goal this level has gathered, and would lose.</summary>
public sealed class GenericLiveOpLoseBehaviour : UIBehaviour<GenericLiveOpLoseBehaviourParam>
{
    protected override void Show(LiveOp liveOp, GenericLiveOpLoseBehaviourParam param)
    {
        var key = liveOp.GetTarget();
        if (param.sprite is { } sprite && param.possibleLiveops.TryGetValue(key, out var count))
            param.display.Add(key, sprite, count);
    }
}

namespace Porchlight.LiveOps;

// TODO(LiveOps): adding the counters. The popups leave it about 600 by 180, less the 310 of a multiplier's tag.
/// <summary>The row of event points that a loss would cost.</summary>
public sealed class LostLiveOpsDisplay : Component
{
    public bool hasAnyLiveOp => Owner.Children.Count > 0;

    public static SceneObject Build() => Kit.Row(gap: 20).Named("LostLiveOps").With(new LostLiveOpsDisplay());
}

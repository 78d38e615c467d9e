namespace Porchlight.LiveOps;

/// <summary>A live event's icon with a number of its points.</summary>
public sealed class LiveOpCount : Component
{
    // TODO(LiveOps): add one to the parent for each target, with the icon of the first running event that has this target
    public static void List(SceneObject parent, Dictionary<string, int> pointsByTarget) { }
}

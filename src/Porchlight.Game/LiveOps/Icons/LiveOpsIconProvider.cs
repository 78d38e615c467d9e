namespace Porchlight.LiveOps;

/// <summary>Makes the icon that an event asks for by its class.</summary>
public sealed class LiveOpsIconProvider : Component
{
    public required List<LiveOpIcon> liveOpIcons;

    public T? GetIconInstance<T>(SceneObject parent) where T : LiveOpIcon => liveOpIcons.OfType<T>().FirstOrDefault()?.CloneOwner(parent);
}

namespace Porchlight.Core;

/// <summary>Keeps its object turned like another.</summary>
public sealed class CopyRotation : Component
{
    public required SceneObject item;

    protected override void OnLateUpdate() => Owner.Rotation = item.Rotation;
}

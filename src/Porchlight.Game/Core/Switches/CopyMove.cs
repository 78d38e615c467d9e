namespace Porchlight.Core;

/// <summary>Moves its object by a share of another's movement, as for parallax.</summary>
public sealed class CopyMove : Component
{
    public required SceneObject item;
    public float ratio = 0.01f;

    Vector3 pos;
    Vector3 otherPos;

    protected override void OnFirstFrame() => (pos, otherPos) = (Owner.Position, item.Position);

    protected override void OnLateUpdate() => Owner.Position = pos + (item.Position - otherPos) * ratio;
}

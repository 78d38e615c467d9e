/*
 * Writes the kept object's world position on every update from this object's, axis by axis. The
 * component sits on the object that leads, and does nothing while there is no kept object.
 */
namespace Porchlight.Ui;

/// <summary>Carries another object along without being its parent.</summary>
public sealed class PositionKeeper : Component
{
    public bool allowX = true, allowY = true, allowZ = true;
    public Vector3 positionOffset;
    public SceneObject? keptObject;

    /// <summary>Turns the offset with this object.</summary>
    public bool asLocal;

    public static PositionKeeper AddPositionKeeper(SceneObject parent, SceneObject follower) =>
        parent.Add(new PositionKeeper { keptObject = follower });

    protected override void OnUpdate()
    {
        if (!keptObject.Exists())
            return;
        var (own, kept) = (Owner.Position, keptObject.Position);
        // With asLocal, a half turn about Y makes an offset of (1, 0, 0) point to (-1, 0, 0).
        var offset = asLocal ? Vector3.Transform(positionOffset, Owner.Rotation) : positionOffset;
        keptObject.Position = new Vector3(allowX ? own.X : kept.X, allowY ? own.Y : kept.Y, allowZ ? own.Z : kept.Z) + offset;
    }
}

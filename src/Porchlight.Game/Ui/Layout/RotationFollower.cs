/*
 * Blends from the last rotation it wrote towards the followed one, taking over only the allowed
 * Euler axes.
 */
namespace Porchlight.Ui;

/// <summary>Turns after another object, lagging a little behind it.</summary>
public sealed class RotationFollower : Component
{
    public bool allowX, allowY, allowZ;
    public float damping = 5;
    public required SceneObject followedObject;

    Quaternion lastRot;

    /// <summary>
    /// Sets lastRot too, so the next blend starts from this rotation.
    /// </summary>
    public void OverrideFollowedRotation(float x, float y, float z) => followedObject.Rotation = lastRot = Vectors.FromEuler(new(x, y, z));

    protected override void OnCreated() => lastRot = Owner.Rotation;

    protected override void OnLateUpdate()
    {
        var (own, followed) = (Owner.Rotation.ToEuler(), followedObject.Rotation.ToEuler());
        var target = Vectors.FromEuler(new(allowX ? followed.X : own.X, allowY ? followed.Y : own.Y, allowZ ? followed.Z : own.Z));
        // At damping 5, a 0.02 s frame covers a tenth of the way, and one of 0.2 s or more all of
        // it.
        Owner.Rotation = lastRot = Quaternion.Lerp(lastRot, target, FloatMath.Clamp01(Clock.DeltaTime * damping));
    }
}

/*
 * Turns its object towards the main camera found at creation, and does nothing if there was none
 * or it is gone. With realtime set, OnUpdate calls Turn at most once every 0.02 seconds; otherwise
 * each fixed step does.
 */
namespace Porchlight.Core;

/// <summary>Keeps its object's forward axis on the main camera, except about the axes that are fixed.</summary>
public sealed class RotateTowardsCamera() : TimedBehaviour(realtime: true)
{
    const float checkInterval = 0.02f;

    public bool fixRotationX;
    public bool fixRotationY;
    public bool fixRotationZ;

    SceneObject? mainCameraTransform;
    float nextCheckTime;

    protected override void OnCreated() => mainCameraTransform = Camera.Main?.Owner;

    protected override void OnUpdate()
    {
        if (!realtime || Now <= nextCheckTime)
            return;
        nextCheckTime = Now + checkInterval;
        Turn();
    }

    protected override void OnFixedStep()
    {
        if (!realtime)
            Turn();
    }

    void Turn()
    {
        if (!mainCameraTransform.Exists())
            return;

        var now = Owner.Rotation.ToEuler();
        var sight = (mainCameraTransform.Position - Owner.Position).Normalized();
        // Pitch comes from the height of the camera and yaw from its place on the level plane: a
        // camera straight along +X gives yaw 90 and pitch 0, and one 45 degrees up gives pitch
        // -45.
        var facing = new Vector3(-MathF.Asin(sight.Y), MathF.Atan2(sight.X, sight.Z), 0) * FloatMath.Rad2Deg;
        Owner.Rotation = Vectors.FromEuler(
            new(fixRotationX ? now.X : facing.X, fixRotationY ? now.Y : facing.Y, fixRotationZ ? now.Z : facing.Z));
    }
}

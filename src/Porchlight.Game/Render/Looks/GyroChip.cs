namespace Porchlight.Render;

/// <summary>Turns its object as the device is turned.</summary>
public sealed class GyroChip : Component
{
    public static Quaternion GyroToScene(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    protected override void OnFirstFrame() => Gyroscope.Enabled = true;

    protected override void OnUpdate() => Owner.Rotation = GyroToScene(Gyroscope.Attitude);
}

namespace Porchlight.Core;

/// <summary>Turns its object towards the main camera, once.</summary>
public sealed class CameraFacing : Component
{
    /// <summary>Faces the way that the camera looks instead.</summary>
    public bool reverseFace;

    public Axis axis;

    public enum Axis { Up, Down, Left, Right, Forward, Back }

    Vector3 UpHint => axis switch
    {
        Axis.Down => -Vector3.UnitY,
        Axis.Left => -Vector3.UnitX,
        Axis.Right => Vector3.UnitX,
        Axis.Forward => Vector3.UnitZ,
        Axis.Back => -Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    protected override void OnCreated()
    {
        if (CameraCache.mainCamera is not { } camera)
            return;

        // A hint along the line of sight says nothing about the roll.
        var up = UpHint.Z == 0 ? UpHint : Vector3.UnitY;
        var facing = Matrix4x4.CreateWorld(Vector3.Zero, reverseFace ? -Vector3.UnitZ : Vector3.UnitZ, up);
        Owner.Rotation = camera.Owner.Rotation * Quaternion.CreateFromRotationMatrix(facing);
    }
}

namespace Porchlight.Render;

/// <summary>Spins its object steadily, even while the game is paused.</summary>
public sealed class RotateMe : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 speed;

    public Space space;

    public enum Space { Self, World }

    protected override void OnUpdate()
    {
        var turn = Vectors.FromEuler(speed * Clock.RealDeltaTime);
        Owner.Rotation = Quaternion.Normalize(space == Space.Self ? Owner.Rotation * turn : turn * Owner.Rotation);
    }
}

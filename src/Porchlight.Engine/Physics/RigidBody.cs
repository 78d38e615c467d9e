namespace Porchlight.Engine;

/// <summary>A force acts over one fixed step and an impulse at once; an acceleration and a change of velocity ignore the mass.</summary>
public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }

/// <summary>Lets its object fly under gravity and pushes. It collides with nothing.</summary>
public sealed class RigidBody : Component
{
    static readonly Vector3 gravity = new(0, -9.81f, 0);

    public float Mass { get; set; } = 1;
    public Vector3 Velocity { get; set; }
    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code.</summary>
    public bool IsKinematic { get; set; }

    public void Push(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        var duration = mode is ForceMode.Force or ForceMode.Acceleration ? Clock.FixedStep : 1;
        Velocity += amount * duration / (mode is ForceMode.Force or ForceMode.Impulse ? Mass : 1);
    }

    protected override void OnFixedStep()
    {
        if (IsKinematic)
            return;
        if (UsesGravity)
            Push(gravity, ForceMode.Acceleration);
        Owner.Position += Velocity * Clock.FixedStep;
    }
}

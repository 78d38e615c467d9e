namespace Porchlight.Engine;

/// <summary>A force acts over one fixed step and an impulse at once; an acceleration and a change of velocity ignore the mass.</summary>
public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }

/// <summary>
/// Lets its object fly under gravity and pushes. With a <see cref="BoxCollider"/> on its object it tells when that box starts
/// touching another; it passes through it all the same.
/// </summary>
public sealed class RigidBody : Component
{
    static readonly Vector3 gravity = new(0, -9.81f, 0);

    HashSet<BoxCollider> touching = [];
    HashSet<BoxCollider> touchingNow = [];
    readonly List<BoxCollider> started = [];

    /// <summary>Raised after a fixed step once for each box that the body's box has started to touch, whichever of them moved.</summary>
    public event Action<Collision>? CollisionStarted;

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
        if (!IsKinematic)
        {
            if (UsesGravity)
                Push(gravity, ForceMode.Acceleration);
            Owner.Position += Velocity * Clock.FixedStep;
        }

        FindContacts();
    }

    protected override void OnDisabled() => touching.Clear();

    void FindContacts()
    {
        touchingNow.Clear();
        if (Owner.Find<BoxCollider>() is { IsRunning: true } box)
            BoxCollider.Touching(box, touchingNow);
        foreach (var other in touchingNow)
        {
            if (!touching.Contains(other))
                started.Add(other);
        }

        (touching, touchingNow) = (touchingNow, touching);
        // Listeners may move or destroy things, so they hear only once the list is complete.
        foreach (var other in started)
            CollisionStarted?.Invoke(new(other));
        started.Clear();
    }
}

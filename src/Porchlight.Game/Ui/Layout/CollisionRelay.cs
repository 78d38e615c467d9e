namespace Porchlight.Ui;

/// <summary>Passes on the moment its object's body starts touching another, to whoever set <see cref="onCollision"/>.</summary>
public sealed class CollisionRelay : Component
{
    public Action<Collision>? onCollision;

    RigidBody? body;

    protected override void OnEnabled()
    {
        body = Owner.Find<RigidBody>();
        if (body is not null)
            body.CollisionStarted += Relay;
    }

    protected override void OnDisabled()
    {
        if (body is not null)
            body.CollisionStarted -= Relay;
        body = null;
    }

    void Relay(Collision collision) => onCollision?.Invoke(collision);
}

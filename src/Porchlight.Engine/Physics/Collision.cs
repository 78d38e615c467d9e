namespace Porchlight.Engine;

/// <summary>What a body has started touching: another object's box.</summary>
public readonly record struct Collision(BoxCollider Collider)
{
    public SceneObject SceneObject => Collider.Owner;

    /// <summary>The other object's own body; none for a box that stands still.</summary>
    public RigidBody? Body => Collider.Owner.Find<RigidBody>();
}

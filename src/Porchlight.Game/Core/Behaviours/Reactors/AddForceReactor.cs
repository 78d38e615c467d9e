/*
 * Sets the gravity and kinematic flags of a body and pushes it away from pushOrigin; Restore
 * writes back what OnCreated saved, not the state just before React.
 */
namespace Porchlight.Core;

/// <summary>Pushes a body away from a point. Restoring puts it back but does not stop it.</summary>
public sealed class AddForceReactor : AbstractRestorableReactor
{
    public required SceneObject pushOrigin;
    public float forcePower = 100;
    public ForceMode forceMode = ForceMode.Impulse;
    public RigidBody? applyForceTo;
    /// <summary>
    /// Overwrites the body's own setting on React, so left at false it turns gravity off.
    /// </summary>
    public bool useGravity;
    public bool isKinematic;

    (Vector3 Position, Quaternion Rotation, Vector3 Scale, bool UsesGravity, bool IsKinematic) start;

    RigidBody body => applyForceTo ?? Owner.Require<RigidBody>();

    public override void React()
    {
        (body.UsesGravity, body.IsKinematic) = (useGravity, isKinematic);
        // Only the direction comes from the origin; normalizing makes the push equally strong near
        // and far.
        body.Push((body.Owner.Position - pushOrigin.Position).Normalized() * forcePower, forceMode);
    }

    public override void Restore() => (Owner.Position, Owner.Rotation, Owner.LocalScale, body.UsesGravity, body.IsKinematic) = start;

    protected override void OnCreated() => start = (Owner.Position, Owner.Rotation, Owner.LocalScale, body.UsesGravity, body.IsKinematic);
}

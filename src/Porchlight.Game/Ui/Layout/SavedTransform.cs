/*
 * Restores only the local position of an object with a rect; any other gets its world position,
 * its rotation from Euler angles, and its local scale.
 */
namespace Porchlight.Ui;

/// <summary>A pose to which an object can be sent back.</summary>
public sealed class SavedTransform : Component
{
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    public void SetOnRect()
    {
        if (Owner.HasRect)
            Owner.LocalPosition = position;
    }

    public void SetOnThis()
    {
        if (Owner.HasRect)
            SetOnRect();
        else
            (Owner.Position, Owner.Rotation, Owner.LocalScale) = (position, Vectors.FromEuler(rotation), scale);
    }
}

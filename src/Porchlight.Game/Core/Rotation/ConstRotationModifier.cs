/*
 * Holds a tilt that Enable sets and Disable clears; intensity drops to 0 with it, because an
 * absolute identity at full weight would wipe out the rotation composed before it.
 */
namespace Porchlight.Core;

/// <summary>A fixed tilt that can be switched on and off.</summary>
public sealed class ConstRotationModifier : RotationEffect
{
    public float constAngle = 30;

    Quaternion currentRotation = Quaternion.Identity;

    public override OverrideMode mode => OverrideMode.ABSOLUTE;

    public override Quaternion GetCurrentRotation() => currentRotation;

    public void Enable() => (currentRotation, intensity) = (Vectors.FromEuler(new(0, 0, constAngle)), 1);

    public void Disable() => (currentRotation, intensity) = (Quaternion.Identity, 0);
}

/*
 * Each update overwrites the object's rotation with what the controller computes from its
 * modifiers; Shake only sets and starts the one modifier, which OnCreated registers.
 */
namespace Porchlight.Render;

/// <summary>Turns its object as a set of rotation effects says, one of which is a shake.</summary>
public sealed class RotationEffectAffector : Component
{
    const int ShakePriority = 1;

    readonly RotationEffectsController controller = new(timeScaleIndependent: false);
    readonly ShakeRotationModifier shakeModifier = new() { shakeDuration = 0 };

    /// <summary>
    /// Holds the one created last, and is null before the first.
    /// </summary>
    public static RotationEffectAffector? instance { get; private set; }

    public void Shake(float intensity, float duration)
    {
        (shakeModifier.intensity, shakeModifier.shakeDuration) = (intensity, duration);
        // Started after both settings are in, so the shake begins with the new ones.
        shakeModifier.StartShake();
    }

    protected override void OnCreated()
    {
        instance = this;
        controller.AddModifier(ShakePriority, shakeModifier);
    }

    protected override void OnUpdate() => Owner.Rotation = controller.CalculateCurrentRotation();
}

/*
 * ShakeCamera adds to what is left of the strength and duration and takes the sums as the new
 * start. Each update then sets a random tilt and shrinks both, until the duration is spent and the
 * rotation is reset.
 */
namespace Porchlight.Render;

/// <summary>Tilts its object at random, less and less. A shake that comes during another adds to it.</summary>
public sealed class CameraShake : Component
{
    const float SpentDuration = 0.01f;

    /// <summary>Shakes as soon as the object is there.</summary>
    public bool debugMode;

    /// <summary>In degrees.</summary>
    public float shakeAmount;

    public float shakeDuration;
    public bool smooth;
    public float smoothAmount = 5;

    float startAmount, startDuration;

    public bool isRunning { get; private set; }

    public void ShakeCamera(float amount = 0, float duration = 0)
    {
        (startAmount, startDuration) = (shakeAmount += amount, shakeDuration += duration);
        isRunning = true;
    }

    protected override void OnFirstFrame()
    {
        if (debugMode)
            ShakeCamera();
    }

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;
        // Tested before NextTilt, so a start duration of zero is never divided by.
        isRunning = shakeDuration > SpentDuration;
        Owner.LocalRotation = isRunning ? NextTilt() : Quaternion.Identity;
    }

    Quaternion NextTilt()
    {
        var tilt = Vectors.FromEuler((Chance.Particles.InsideUnitCircle * shakeAmount).WithZ());
        shakeAmount = startAmount * shakeDuration / startDuration;
        // Decays by a share of itself, not by seconds: from 1, a frame of 0.1 s leaves 0.9, and
        // reaching 0.01 takes about 4.6 s.
        shakeDuration = FloatMath.Lerp(shakeDuration, 0, Clock.DeltaTime);
        return smooth ? Quaternion.Lerp(Owner.LocalRotation, tilt, FloatMath.Clamp01(Clock.DeltaTime * smoothAmount)) : tilt;
    }
}

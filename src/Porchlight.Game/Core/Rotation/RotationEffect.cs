namespace Porchlight.Core;

/// <summary>One contribution to the rotation that a <see cref="RotationEffectsController"/> composes.</summary>
public abstract class RotationEffect
{
    public bool timeScaleIndependent;
    public float intensity = 1;

    /// <summary>An absolute effect replaces the rotation so far; a relative one adds to it.</summary>
    public enum OverrideMode { ABSOLUTE, RELATIVE }

    public abstract OverrideMode mode { get; }

    protected float currentTime => timeScaleIndependent ? Clock.RealTime : Clock.Time;

    public abstract Quaternion GetCurrentRotation();

    protected float FactorOf(float startTime, float duration) =>
        duration == 0 ? 1 : FloatMath.Clamp01((currentTime - startTime) / duration);
}

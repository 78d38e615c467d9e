/*
 * Turns from one rotation to another over Duration, with the subclasses supplying the length and
 * the way of blending. StartTurn sets both ends and the start time; GetCurrentRotation then works
 * out the factor from the clock, so nothing has to be updated between reads.
 */
namespace Porchlight.Core;

/// <summary>A turn to a target, which starts from the last rotation seen on the way to the previous one.</summary>
public abstract class BlendingRotationEffect : RotationEffect
{
    Quaternion fromRotation = Quaternion.Identity;
    Quaternion toRotation = Quaternion.Identity;
    Quaternion lastRotation = Quaternion.Identity;
    float startTime;

    public override OverrideMode mode => OverrideMode.ABSOLUTE;

    protected abstract float Duration { get; }

    public bool HasEnded() => FactorOf(startTime, Duration) >= 1;

    /// <summary>
    /// Only a factor strictly between 0 and 1 stores lastRotation, so the next turn starts from the
    /// last value read in mid-turn. With a duration of 0.2, a read 0.05 after the start has factor
    /// 0.25.
    /// </summary>
    public override Quaternion GetCurrentRotation() => FactorOf(startTime, Duration) switch
    {
        0 => fromRotation,
        1 => toRotation,
        var factor => lastRotation = Blend(fromRotation, toRotation, factor),
    };

    protected abstract Quaternion Blend(Quaternion from, Quaternion to, float factor);

    /// <summary>
    /// Takes the time from the clock that timeScaleIndependent picks, so that flag must not change
    /// during a turn.
    /// </summary>
    protected void StartTurn(Quaternion target) => (fromRotation, toRotation, startTime) = (lastRotation, target, currentTime);
}

public sealed class LerpRotationEffect : BlendingRotationEffect
{
    public float lerpDuration = 0.2f;

    protected override float Duration => lerpDuration;

    public void StartLerpFromLastTargetTo(Quaternion target) => StartTurn(target);

    protected override Quaternion Blend(Quaternion from, Quaternion to, float factor) => Quaternion.Lerp(from, to, factor);
}

public sealed class SlerpRotationEffect : BlendingRotationEffect
{
    public float slerpDuration = 0.2f;

    protected override float Duration => slerpDuration;

    public void StartSlerpFromLastTargetTo(Quaternion target) => StartTurn(target);

    /// <summary>
    /// Turns at an even speed, where Lerp runs faster in the middle of a wide turn.
    /// </summary>
    protected override Quaternion Blend(Quaternion from, Quaternion to, float factor) => Quaternion.Slerp(from, to, factor);
}

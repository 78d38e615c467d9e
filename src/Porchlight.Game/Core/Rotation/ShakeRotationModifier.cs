namespace Porchlight.Core;

/// <summary>A jitter that dies down.</summary>
public sealed class ShakeRotationModifier : RotationEffect
{
    public float shakeDuration = 0.5f;

    float startTime = float.NegativeInfinity;

    public override OverrideMode mode => OverrideMode.RELATIVE;

    public void StartShake() => startTime = currentTime;

    public override Quaternion GetCurrentRotation() => FactorOf(startTime, shakeDuration) is > 0 and < 1 and var factor
        ? Quaternion.Slerp(Quaternion.Identity, RandomRotation(), 1 - factor)
        : Quaternion.Identity;

    // Two circles whose squared radii add up to 1 give every rotation the same chance.
    static Quaternion RandomRotation()
    {
        var share = Chance.Particles.Value;
        var (first, second) = (Chance.Particles.Direction * MathF.Sqrt(share), Chance.Particles.Direction * MathF.Sqrt(1 - share));
        return new(first.X, first.Y, second.X, second.Y);
    }
}

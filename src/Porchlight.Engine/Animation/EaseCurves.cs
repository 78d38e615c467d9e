namespace Porchlight.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family is one "in" curve, mirrored for the other two forms.</summary>
public static class EaseCurves
{
    const float Overshoot = 1.70158f;

    /// <summary>Exactly 0 at the start and 1 at the end; some curves leave that range in between.</summary>
    public static float At(this Ease ease, float progress)
    {
        if (progress is <= 0 or >= 1 || ease == Ease.Linear)
            return FloatMath.Clamp01(progress);
        if (ease == Ease.Step)
            return 0;

        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, progress),
            1 => 1 - In(family, 1 - progress),
            _ => progress < 0.5f ? In(family, 2 * progress) / 2 : 1 - In(family, 2 - 2 * progress) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    // A fall and three hops, each a quarter as high as the one before, on one parabola.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1 - height + (x - peak) * (x - peak);
    }
}

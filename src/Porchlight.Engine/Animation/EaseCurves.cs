namespace Porchlight.Engine;

/// <summary>
/// The game's one table of easing curves. Each family is an "in" curve over 0 to 1, which <see cref="Out"/> and <see cref="InOut"/>
/// mirror for the other two forms. The primitives run on outside 0 to 1; <see cref="At"/> holds to it.
/// </summary>
public static class EaseCurves
{
    /// <summary>How far a back curve winds up before it sets off.</summary>
    public const float Overshoot = 1.70158f;

    /// <summary>The time of one swing of an elastic curve.</summary>
    public const float ElasticPeriod = 0.3f;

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
        Ease.InSine => Sine(t),
        Ease.InQuad => Quad(t),
        Ease.InCubic => Cubic(t),
        Ease.InQuart => Quart(t),
        Ease.InQuint => Quint(t),
        Ease.InExpo => Expo(t),
        Ease.InCirc => Circ(t),
        Ease.InBack => Back(t),
        Ease.InElastic => Elastic(t),
        _ => Bounce(t),
    };

    public static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    public static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    public static float Quad(float t) => t * t;
    public static float Cubic(float t) => t * t * t;
    public static float Quart(float t) => t * t * t * t;
    public static float Quint(float t) => t * t * t * t * t;
    public static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    public static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));
    public static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);
    public static float Back(float t) => WindUp(t, Overshoot);
    public static float Elastic(float t) => Spring(t, ElasticPeriod);
    public static float Bounce(float t) => 1 - Drop(1 - t);

    /// <summary>An elastic curve whose swings last <paramref name="period"/>.</summary>
    public static float Spring(float t, float period) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / period);

    /// <summary>A back curve that winds up by <paramref name="overshoot"/>.</summary>
    public static float WindUp(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    // A fall and three rebounds, each a quarter as high as the one before, on one parabola.
    static float Drop(float t) => (t * 2.75f) switch
    {
        < 1 and var time => Quad(time),
        < 2 and var time => Quad(time - 1.5f) + 0.75f,
        < 2.5f and var time => Quad(time - 2.25f) + 0.9375f,
        var time => Quad(time - 2.625f) + 0.984375f,
    };
}

namespace Porchlight.Core;

/// <summary>Eases a value from a start to an end along a named curve.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    // A curve that runs in and out has half the time for each, so these keep its swing looking the same.
    const float InOutOvershoot = Overshoot * 1.525f;
    const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    /// <summary>The eased value at a progress; 0 and 1 give exactly the start and the end.</summary>
    /// <remarks>Only the bounces heed <paramref name="amplitudeDuration"/>.</remarks>
    public static float Ease(
        EaseType easeType, float from, float to, float value, bool clamp = true, float amplitudeDuration = 1) =>
        (clamp ? Math.Clamp(value, 0, 1) : value) switch
        {
            0 => from,
            1 => to,
            var t => from + (to - from) * Curve(easeType, easeType >= EaseType.InBounce ? t / amplitudeDuration : t),
        };

    public static Vector2 EaseVector2(
        EaseType easeType, Vector2 from, Vector2 to, float value, bool clamp = true, float amplitudeDuration = 1) =>
        Vector2.Lerp(from, to, Ease(easeType, 0, 1, value, clamp, amplitudeDuration));

    public static Vector3 EaseVector3(
        EaseType easeType, Vector3 from, Vector3 to, float value, bool clamp = true, float amplitudeDuration = 1) =>
        Vector3.Lerp(from, to, Ease(easeType, 0, 1, value, clamp, amplitudeDuration));

    public static Color EaseColor(
        EaseType easeType, Color from, Color to, float value, bool clamp = true, float amplitudeDuration = 1)
    {
        return new(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));

        float Channel(float start, float end) => Ease(easeType, start, end, value, clamp, amplitudeDuration);
    }

    static float Curve(EaseType easeType, float t) => easeType switch
    {
        EaseType.Lerp => t,
        EaseType.InQuad => Quad(t),
        EaseType.OutQuad => Out(Quad, t),
        EaseType.InOutQuad => InOut(Quad, t),
        EaseType.InCubic => Cubic(t),
        EaseType.OutCubic => Out(Cubic, t),
        EaseType.InOutCubic => InOut(Cubic, t),
        EaseType.InQuart => Quart(t),
        EaseType.OutQuart => Out(Quart, t),
        EaseType.InOutQuart => InOut(Quart, t),
        EaseType.InQuint => Quint(t),
        EaseType.OutQuint => Out(Quint, t),
        EaseType.InOutQuint => InOut(Quint, t),
        EaseType.InSine => Sine(t),
        EaseType.OutSine => Out(Sine, t),
        EaseType.InOutSine => InOut(Sine, t),
        EaseType.InExpo => Expo(t),
        EaseType.OutExpo => Out(Expo, t),
        EaseType.InOutExpo => InOut(Expo, t),
        EaseType.InCirc => Circ(t),
        EaseType.OutCirc => Out(Circ, t),
        EaseType.InOutCirc => InOut(Circ, t),
        EaseType.InElastic => Elastic(t),
        EaseType.OutElastic => Out(Elastic, t),
        EaseType.InOutElastic => InOut(static t => Spring(t, InOutElasticPeriod), t),
        EaseType.InBack => Back(t),
        EaseType.OutBack => Out(Back, t),
        EaseType.InOutBack => InOut(static t => WindUp(t, InOutOvershoot), t),
        EaseType.InBounce => Bounce(t),
        EaseType.OutBounce => Out(Bounce, t),
        EaseType.InOutBounce => InOut(Bounce, t),
        _ => throw new ArgumentOutOfRangeException(nameof(easeType), easeType, null),
    };

    static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    static float Quad(float t) => t * t;
    static float Cubic(float t) => t * t * t;
    static float Quart(float t) => t * t * t * t;
    static float Quint(float t) => t * t * t * t * t;
    static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));
    static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);
    static float Elastic(float t) => Spring(t, ElasticPeriod);
    static float Back(float t) => WindUp(t, Overshoot);
    static float Bounce(float t) => 1 - Drop(1 - t);

    static float Spring(float t, float period) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / period);

    static float WindUp(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall and three rebounds, each a quarter as high as the last.</summary>
    static float Drop(float t) => (t * 2.75f) switch
    {
        < 1 and var time => Quad(time),
        < 2 and var time => Quad(time - 1.5f) + 0.75f,
        < 2.5f and var time => Quad(time - 2.25f) + 0.9375f,
        var time => Quad(time - 2.625f) + 0.984375f,
    };
}

using static Porchlight.Engine.EaseCurves;

namespace Porchlight.Core;

/// <summary>Eases a value from a start to an end along a named curve, out of the engine's table.</summary>
/// <remarks>Its in-out back and elastic curves swing more widely than the engine's.</remarks>
public static class Easing
{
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
}

namespace Porchlight.Core;

/// <summary>Easing curves over 0 to 1, for motion that a routine works out by itself.</summary>
public static class EasingFunctions
{
    public static float linear(float t) => t;
    public static float easeInQuad(float t) => t * t;
    public static float easeOutQuad(float t) => Out(easeInQuad, t);
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;
    public static float easeInCubic(float t) => t * t * t;
    public static float easeOutCubic(float t) => Out(easeInCubic, t);
    public static float easeInOutCubic(float t) => InOut(easeInCubic, t);
    public static float easeInQuart(float t) => t * t * t * t;
    public static float easeOutQuart(float t) => Out(easeInQuart, t);
    public static float easeInOutQuart(float t) => InOut(easeInQuart, t);
    public static float easeInQuint(float t) => t * t * t * t * t;
    public static float easeOutQuint(float t) => Out(easeInQuint, t);
    public static float easeInOutQuint(float t) => InOut(easeInQuint, t);
    public static float easeInElastic(float t) => t * MathF.Pow(2, 8 * (t - 1)) * MathF.Cos((1 - t) * 6 * MathF.PI);
    public static float easeOutElastic(float t) => Out(easeInElastic, t);
    public static float easeInOutElastic(float t) => InOut(easeInElastic, t);

    static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}

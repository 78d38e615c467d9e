using static Porchlight.Engine.EaseCurves;

namespace Porchlight.Core;

/// <summary>Easing curves over 0 to 1, for motion that a routine works out by itself, out of the engine's table.</summary>
/// <remarks>These run on outside 0 to 1. The elastic curves here are the older, softer spring, and the in-out quad is worked out in one piece.</remarks>
public static class EasingFunctions
{
    public static float linear(float t) => t;
    public static float easeInQuad(float t) => Quad(t);
    public static float easeOutQuad(float t) => Out(Quad, t);
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;
    public static float easeInCubic(float t) => Cubic(t);
    public static float easeOutCubic(float t) => Out(Cubic, t);
    public static float easeInOutCubic(float t) => InOut(Cubic, t);
    public static float easeInQuart(float t) => Quart(t);
    public static float easeOutQuart(float t) => Out(Quart, t);
    public static float easeInOutQuart(float t) => InOut(Quart, t);
    public static float easeInQuint(float t) => Quint(t);
    public static float easeOutQuint(float t) => Out(Quint, t);
    public static float easeInOutQuint(float t) => InOut(Quint, t);
    public static float easeInElastic(float t) => t * MathF.Pow(2, 8 * (t - 1)) * MathF.Cos((1 - t) * 6 * MathF.PI);
    public static float easeOutElastic(float t) => Out(easeInElastic, t);
    public static float easeInOutElastic(float t) => InOut(easeInElastic, t);
}

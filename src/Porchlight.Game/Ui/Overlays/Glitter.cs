/*
 * Builds particle effects as boxes of zero size, each carrying one configured emitter, for callers
 * to place in their own layouts. Twinkling and Fireflies loop over an area that the caller gives,
 * while Confetti throws a burst in a fixed area. All three share one curve, so their particles
 * appear and vanish gradually.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The sparks with which overlays and rewards are dressed.</summary>
public static class Glitter
{
    /// <summary>
    /// Rises to full at 30% of a particle's life and falls to nothing at its end: one that lives 1
    /// second peaks at 0.3.
    /// </summary>
    static readonly Curve<float> SwellAndDie = Curve.Of((0, 0f), (0.3f, 1f), (1, 0f));

    /// <summary>Sparks that come and go all over an area.</summary>
    public static SceneObject Twinkling(Vector2 area, float rate = 10) => Box("Twinkle", 0, 0).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark")],
        Colors = [Color.White, Palette.Gold],
        IsLooping = true,
        Rate = rate,
        Area = area,
        Lifetime = (0.5f, 1),
        Size = (22, 50),
        SizeOverLife = SwellAndDie,
    });

    /// <summary>
    /// The burst fills the area at once, before the rate of 6 has built up. Here the curve drives
    /// opacity, so the glows fade in place of shrinking.
    /// </summary>
    public static SceneObject Fireflies(Vector2 area) => Box("Fireflies", 0, 0).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/glow")],
        Colors = [Palette.Gold],
        Additive = true,
        IsLooping = true,
        Duration = 3,
        Rate = 6,
        Bursts = [new(10)],
        Area = area,
        Lifetime = (1.5f, 3.5f),
        Speed = (10, 36),
        Size = (16, 34),
        AlphaOverLife = SwellAndDie,
    });

    /// <summary>
    /// Drag slows the fast launch while gravity takes over.
    /// </summary>
    public static SceneObject Confetti(int count, params Color[] colors) => Box("Confetti", 0, 0).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark"), Sprite.Load("fx/confetti")],
        Colors = colors,
        Bursts = [new(count, 0.1f)],
        Area = new(420, 40),
        Lifetime = (0.6f, 1.1f),
        Speed = (450, 1000),
        Drag = 3,
        Gravity = 500,
        Size = (20, 44),
        Spin = (-360, 360),
        SizeOverLife = SwellAndDie,
    });
}

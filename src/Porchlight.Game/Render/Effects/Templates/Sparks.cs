/*
 * Builds scene objects that carry one emitter each, the parts that Bursts joins into effects. The
 * builders all end in Once, and Flash, Ring and Rays reach it through Bloom, which makes a single
 * glowing picture. Once leaves the emitter switched off and not self-starting, so a part shows
 * nothing until ParticleEffect.Launch seeds, enables and plays it. Colored and InChipColor work on
 * a part that is already built.
 */
namespace Porchlight.Render;

/// <summary>The emitters from which effects are put together. Lengths are reference pixels, of which a cell has 70.</summary>
public static class Sparks
{
    /// <summary>
    /// Bursts and the trails of Flights use this colour too, so a change here shows in them as
    /// well.
    /// </summary>
    public static readonly Color Lamplight = Color.Hex(0xffe9a8);

    /// <summary>
    /// Keys run from 0 to 1 over a particle's life, whatever its length in seconds.
    /// </summary>
    static readonly Curve<float> fadeOut = Curve.Of((0, 1f), (0.35f, 0.9f), (1, 0f));
    /// <summary>
    /// Starts at 0.3 of the full size, so a flash of 120 opens at 36, and grows fastest at first.
    /// </summary>
    static readonly Curve<float> swell = Curve.Of((0, 0.3f), (1, 1f, Ease.OutCubic));
    /// <summary>
    /// Ends at size 0, so pieces and glints vanish without an alpha curve.
    /// </summary>
    static readonly Curve<float> dwindle = Curve.Of((0, 0.7f), (0.12f, 1f), (0.6f, 0.85f), (1, 0f, Ease.InQuad));

    /// <summary>A soft light that swells and fades.</summary>
    public static SceneObject Flash(float size, float seconds = 0.22f) => Bloom("Flash", "fx/glow", size, seconds, order: 3);

    /// <summary>
    /// Its order puts it behind a flash in the same effect.
    /// </summary>
    public static SceneObject Ring(float size, float seconds = 0.3f) => Bloom("Ring", "fx/ring", size, seconds, order: 2);

    /// <summary>
    /// A bloom whose finished emitter is changed to start at an angle from the full circle and to
    /// turn.
    /// </summary>
    public static SceneObject Rays(float size, float seconds = 0.4f) =>
        Bloom("Rays", "fx/rays", size, seconds, order: 2).Change<ParticleEmitter>(rays => (rays.Angle, rays.Spin) = ((0, 360), 60));

    /// <summary>Pieces that tumble out and fall.</summary>
    public static SceneObject Pieces(int count, float speed, Spread size, params string[] sprites) => Once("Pieces", count, order: 4, new()
    {
        Sprites = Array.ConvertAll(sprites, Sprite.Load),
        Lifetime = (0.45f, 0.7f),
        Direction = (-50, 230),
        Radius = (6, 20),
        Speed = (speed * 0.45f, speed),
        Gravity = 800,
        Drag = 2.2f,
        Size = size,
        Angle = (0, 360),
        Spin = (-520, 520),
        SizeOverLife = dwindle,
    });

    /// <summary>
    /// The given speed is the upper limit: 330 spreads the glints from 132 to 330, which drag then
    /// slows.
    /// </summary>
    public static SceneObject Glints(int count, float speed) => Once("Glints", count, order: 5, new()
    {
        Sprites = [Sprite.Load("fx/spark")],
        Lifetime = (0.3f, 0.55f),
        Radius = (8, 22),
        Speed = (speed * 0.4f, speed),
        Drag = 5,
        Size = (20, 38),
        Spin = (-160, 160),
        SizeOverLife = dwindle,
    });

    /// <summary>
    /// Gravity is negative here, so the puffs drift up where pieces fall. They swell while they
    /// fade, and order 1 keeps them behind the other parts.
    /// </summary>
    public static SceneObject Smoke(int count, float speed) => Once("Smoke", count, order: 1, new()
    {
        Sprites = [Sprite.Load("fx/puff")],
        Color = Color.Hex(0xfff3e0, 0.6f),
        Lifetime = (0.35f, 0.6f),
        Radius = (8, 18),
        Speed = (speed * 0.5f, speed),
        Gravity = -120,
        Drag = 5,
        Size = (36, 58),
        Angle = (0, 360),
        SizeOverLife = swell,
        AlphaOverLife = fadeOut,
    });

    /// <summary>Streaks of light that shoot to the right.</summary>
    public static SceneObject Streaks(int count, Spread speed, Spread size, float spread) => Once("Streaks", count, order: 3, new()
    {
        Sprites = [Sprite.Load("fx/streak")],
        Additive = true,
        Lifetime = 0.5f,
        Area = new(0, spread),
        Direction = 0,
        Speed = speed,
        Size = size,
        SizeOverLife = Curve.Of((0, 0.3f), (0.2f, 1f)),
        AlphaOverLife = Curve.Of((0.75f, 1f), (1, 0f)),
    });

    /// <summary>Gives an emitter a colour of its own.</summary>
    public static SceneObject Colored(this SceneObject part, Color color) => part.Change<ParticleEmitter>(emitter => emitter.Color = color);

    /// <summary>Lets an emitter take the chip colour with which its effect is repainted.</summary>
    public static SceneObject InChipColor(this SceneObject part) =>
        part.With(new SetSpriteColor { target = LookSetter.Target.ParticleSystem });

    /// <summary>
    /// One particle with a fixed lifetime, so the picture lasts just the given seconds.
    /// </summary>
    static SceneObject Bloom(string name, string sprite, float size, float seconds, int order) => Once(name, 1, order, new()
    {
        Sprites = [Sprite.Load(sprite)],
        Additive = true,
        Lifetime = seconds,
        Size = size,
        SizeOverLife = swell,
        AlphaOverLife = fadeOut,
    });

    /// <summary>
    /// Sets what the builders share on the emitter it is given and attaches that same emitter, so
    /// each call needs a new one. One burst releases the whole count together.
    /// </summary>
    static SceneObject Once(string name, int count, int order, ParticleEmitter emitter)
    {
        (emitter.Bursts, emitter.Duration) = ([new(count)], 0);
        (emitter.PlaysOnEnable, emitter.Enabled) = (false, false);
        (emitter.SortingLayer, emitter.SortingOrder) = (SortingLayers.Foreground, order);
        return new SceneObject(name).With(emitter);
    }
}

/*
 * Builds in code the effects, sounds and scene objects that BoosterTemplates hands to the
 * boosters. Prop makes the root of a prop and sets it on the effects layer, while Picture and
 * Stream make the parts inside. Animated props take trigger names, and the mallet its timing, from
 * the booster classes, so a change there reaches the animation here. Dissolve works on placed
 * copies and ends streams that would otherwise loop on.
 */
using static Porchlight.Render.Sparks;

namespace Porchlight.Rules;

/// <summary>The templates of what boosters show on the board.</summary>
static class BoosterProps
{
    public const string Body = "Body";
    const string Idle = "Idle";
    const int OverBursts = 20;
    static readonly Color breeze = Color.Hex(0xb2ecff);
    /// <summary>
    /// Opacity over a particle's life: a particle that lives 0.4 seconds fades in for 0.1 and out
    /// for 0.3.
    /// </summary>
    static readonly Curve<float> comeAndGo = Curve.Of((0, 0f), (0.25f, 1f), (1, 0f));

    public static ParticleEffect MalletHit { get; } = Bursts.Of("MalletHit",
        Smoke(7, speed: 380), Flash(220).Colored(Lamplight), Ring(240).Colored(Lamplight), Pieces(6, speed: 620, (20, 32), "icons/star"));

    /// <summary>
    /// The chain goes by way of the owner because the sound is set on its IEffect; Require then
    /// gets back to the ParticleEffect.
    /// </summary>
    public static ParticleEffect CrossBlast { get; } =
        Bursts.Blast("CrossBoosterBlast", radius: 1.8f).Owner.Change<IEffect>(blast => blast.destroy = [Sound("cross_mix")])
            .Require<ParticleEffect>();

    /// <summary>
    /// The folder and suffix are added here, so "whoosh" loads "sounds/whoosh_01".
    /// </summary>
    public static AudioClip Sound(string name) => AudioClip.Load($"sounds/{name}_01");

    /// <summary>Stops a prop's particles and trails after some seconds, and destroys it when they have had time to fade.</summary>
    public static SceneObject Dissolve(this SceneObject prop, float after, float linger)
    {
        // The prop is returned at once, before anything stops, so that calls can be chained. Its
        // life is after + linger: 0.9 + 0.6 = 1.5 seconds for the tornado's whirlwind as
        // BoosterTemplates sets it.
        Tween.Pause(prop, after).Then(() =>
        {
            prop.FindAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
            prop.FindAllInChildren<Trail>().ForEach(trail => trail.IsEmitting = false);
            prop.DestroyAfter(linger);
        });
        return prop;
    }

    /// <summary>The body turns about the end of the handle, and the head's left face comes down on the prop's origin.</summary>
    public static SceneObject Mallet()
    {
        // The later keys are relative to the impact and move with SwingSeconds, but the wind-up
        // key at 0.42 is fixed. The keys stay in order only while Impact - 0.12 is above 0.42,
        // that is, Impact above 0.54.
        const float Impact = GloveBooster.SwingSeconds;
        var swing = new AnimationClip("Swing", Impact + 0.4f).Turn(Body,
            (0, 0), (0.42f, -48, Ease.OutCubic), (Impact - 0.12f, -54), (Impact - 0.02f, 72, Ease.InCubic), (Impact + 0.08f, 70),
            (Impact + 0.4f, 38, Ease.OutBack));
        return Prop("Mallet", new SceneObject(Body).At(1.05f, 0.25f).Containing(Picture("Head", "boosters/mallet")))
            .With(new Animator(new StateMachine(Idle).State(swing).On(GloveBooster.SwingTrigger, to: swing.Name)));
    }

    /// <summary>
    /// The streams are siblings of the picture, so its turn and scale do not affect them or their
    /// offset.
    /// </summary>
    public static SceneObject Rocket() => Prop("Rocket",
        Picture(Body, "chips/rocket").Turned(-45).Scaled(2.1f),
        Stream("fx/puff", rate: 70, size: (40, 80), Color.Hex(0xfff3e0, 0.7f)).At(-0.6f, 0),
        Stream("fx/spark", rate: 60, size: (20, 44), Palette.Gold).At(-0.6f, 0));

    /// <summary>Rises from the lower left of the view and dives on its last point.</summary>
    public static Spline RocketPath() => new SceneObject("Path").Add(new Spline
    {
        Points = [new(new(-3, -5, 0), following: new(2, 7, 0)), new(preceding: new(-1.5f, 3, 0))],
    });

    public static SceneObject Marker()
    {
        var appear = new AnimationClip("Appear", 0.25f).Scale("", 1.8f, 1, Ease.OutBack).Fade("", 0, 1);
        // A full turn ends at the angle where it began, so the loop shows no jump.
        var turn = new AnimationClip(Idle, 3).Turn("", 0, -360).Looping();
        var second = new AnimationClip("Second", 0.3f).Including(Motions.Bump);
        var end = new AnimationClip("End", 0.3f).Scale("", 1, 1.6f, Ease.OutQuad).Fade("", 1, 0);
        // Appear and Second both lead back to the endless turn. End has no following state, so the
        // marker stays faded out after it.
        var machine = new StateMachine(appear.Name)
            .State(appear, then: Idle).State(turn).State(second, then: Idle, fromRest: true).State(end)
            .On(ObjectSwapBooster.SecondTrigger, to: second.Name)
            .On(ObjectSwapBooster.EndTrigger, to: end.Name);
        return Prop("Marker", Picture(Body, "boosters/marker").With(new Animator(machine)));
    }

    /// <summary>
    /// The SetSpriteColor aims at the trail, which lets TornadoBooster tint each wake in its chip's
    /// colour while the fade in alpha stays.
    /// </summary>
    public static SceneObject Wake() => Prop("Wake").With(
        new Trail
        {
            Seconds = 0.16f,
            StartWidth = 34,
            StartColor = Lamplight with { A = 0.45f },
            EndColor = Lamplight with { A = 0 },
            SortingLayer = SortingLayers.SlotFront,
        },
        new SetSpriteColor { target = LookSetter.Target.TrailRenderer });

    /// <summary>
    /// Emits for 1.4 seconds without looping, and a particle lives 0.6 at most, so the last is gone
    /// by 2 seconds, when TransmogrifyBoosterColored dissolves the prop with no linger.
    /// </summary>
    public static SceneObject Glitter() => Prop("Glitter", Stream("fx/spark", rate: 22, size: (18, 40), Lamplight)
        .Change<ParticleEmitter>(sparks => (sparks.Radius, sparks.IsLooping, sparks.Duration) = ((20, 40), false, 1.4f)));

    /// <summary>
    /// The gusts have no speed, so they spin on the spot as they grow, while the leaves fly about
    /// and spin either way.
    /// </summary>
    public static SceneObject Whirlwind() => Prop("Whirlwind",
        Stream("boosters/gust", rate: 12, size: (260, 760), breeze with { A = 0.75f }).Change<ParticleEmitter>(gusts =>
            (gusts.Speed, gusts.Spin, gusts.SizeOverLife) = (0, (-900, -600), Curve.Of((0, 0.6f), (1, 1f)))),
        Stream("chips/green", rate: 22, size: (16, 28), Color.White).Change<ParticleEmitter>(leaves =>
            (leaves.Radius, leaves.Speed, leaves.Spin) = ((80, 240), (200, 520), (-700, 700))));

    static SceneObject Prop(string name, params SceneObject[] parts) => new SceneObject(name).Containing(parts).OnLayer(Layers.Effects);

    static SceneObject Picture(string name, string sprite) => new SceneObject(name).With(
        new SpriteRenderer { Sprite = Sprite.Load(sprite), SortingLayer = SortingLayers.Foreground, SortingOrder = OverBursts });

    /// <summary>
    /// Particles live in world space, so they stay behind when the prop moves. These are defaults,
    /// which callers override through Change.
    /// </summary>
    static SceneObject Stream(string sprite, float rate, Spread size, Color color) => new SceneObject("Stream").With(new ParticleEmitter
    {
        Sprites = [Sprite.Load(sprite)],
        Color = color,
        IsLooping = true,
        InWorldSpace = true,
        Rate = rate,
        Lifetime = (0.4f, 0.6f),
        Speed = (20, 90),
        Size = size,
        Angle = (0, 360),
        AlphaOverLife = comeAndGo,
        SortingLayer = SortingLayers.Foreground,
    });
}

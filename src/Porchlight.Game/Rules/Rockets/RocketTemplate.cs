/*
 * Puts together the scene object of a rocket. Build makes the cargo picture and the RocketChip,
 * passes the chip to SpecialChipTemplate, then adds the cargo, the exhaust and the walker to the
 * object it gets back. The chip holds references to those same three, so each is made once and
 * shared; a second call of Exhaust would leave the chip steering a flame that is not on its
 * object.
 */
using static Porchlight.Rules.SpecialChipTemplate;

namespace Porchlight.Rules;

/// <summary>The rocket, with its exhaust and a place for what it carries.</summary>
public static class RocketTemplate
{
    const float FlightSeconds = 0.55f;

    /// <summary>
    /// The icon shrinks to 0.85 at 0.07 seconds and swells to 1.4 at 0.26, which is also the length
    /// of the clip, so the two change together.
    /// </summary>
    static readonly AnimationClip flyUp = new AnimationClip("FlyUp", 0.26f)
        .Scale(ContentTemplate.Icon, (0, 1), (0.07f, 0.85f, Ease.OutQuad), (0.26f, 1.4f, Ease.OutBack));

    public static SceneObject Build()
    {
        var cargo = Picture("Cargo", null, order: 2).At(-0.1f, -0.2f).Scaled(0.7f);
        var rocket = new RocketChip
        {
            walker = new() { Seconds = FlightSeconds, Ease = Ease.InSine, FacesTravel = true },
            flyUpAnim = flyUp,
            exhaust = Exhaust(),
            cargo = cargo.Require<SpriteRenderer>(),
            mixingPriority = 1,
            reachedTheTargetEffect = BlastEffects.Firework,
            moving = AudioClip.LoadTakes("sounds/rocket_launch"),
            hit = AudioClip.LoadTakes("sounds/rocket_hit"),
            otherRocket = AudioClip.Load("sounds/rocket_salvo_01"),
            otherBomb = AudioClip.Load("sounds/rocket_carry_01"),
            otherLighting = AudioClip.Load("sounds/colour_bomb_zap_01"),
        };
        return SpecialChipTemplate.Build(ChipNames.Rocket, rocket, "chips/rocket", sound: null, BlastEffects.RocketLaunch)
            .Wearing(cargo)
            .Containing(rocket.exhaust)
            .With(rocket.walker);
    }

    /// <summary>
    /// Starts inactive, so a rocket has no flame until something turns it on. The sparks live in
    /// world space and stay where they were emitted while the rocket moves on.
    /// </summary>
    static SceneObject Exhaust() => new SceneObject("Exhaust").At(-0.3f, 0).Inactive().With(
        new Trail
        {
            Seconds = 0.25f,
            StartWidth = 26,
            StartColor = Sparks.Lamplight,
            EndColor = Color.Hex(0xff7a2e, 0),
            SortingOrder = -2,
        },
        new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/spark")],
            Colors = [Sparks.Lamplight, Color.Hex(0xffb13c), Color.White],
            IsLooping = true,
            InWorldSpace = true,
            Rate = 70,
            Lifetime = (0.25f, 0.45f),
            Speed = (30, 130),
            Size = (20, 40),
            SizeOverLife = Curve.Of((0, 1f), (1, 0f, Ease.InQuad)),
            SortingOrder = -1,
        });
}

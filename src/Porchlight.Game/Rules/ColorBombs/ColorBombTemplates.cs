/*
 * Builds the templates of three colour bombs and of the strike effect they send out. Assemble
 * gives each bomb the same lantern, sounds and flare, and All adds what sets two of them apart: an
 * aura behind the gray bomb, and a window with a colour badge in front of the coloured one.
 */
using static Porchlight.Rules.SpecialChipTemplate;

namespace Porchlight.Rules;

/// <summary>The colour bombs, drawn as paper lanterns. The one that aims at a colour of its own shows that colour's chip.</summary>
public static class ColorBombTemplates
{
    const string Lantern = "chips/color-bomb";

    /// <summary>
    /// The lantern swells to 1.55 by 0.16 seconds while it rocks, then shrinks to nothing at 0.4.
    /// </summary>
    static readonly AnimationClip flare = new AnimationClip(ContentClip.Destroying, 0.4f)
        .Scale(ContentTemplate.Icon, (0, 1), (0.16f, 1.55f, Ease.OutBack), (0.4f, 0, Ease.InBack))
        .Turn(ContentTemplate.Icon, (0, 0), (0.08f, 14), (0.18f, -14), (0.28f, 10), (0.4f, 0));

    /// <summary>
    /// One template shared by all three bombs, so a change to it affects each of them. All also
    /// lists its owner as a template in its own right.
    /// </summary>
    static readonly NodeEffect strike = Strike();

    public static SceneObject[] All() =>
    [
        strike.Owner,
        Assemble(nameof(NodeBomb), new NodeBomb { rocketEffect = strike }),
        Assemble(nameof(NodeGrayBomb), new NodeGrayBomb { rocketEffect = strike })
            .Wearing(Picture("Aura", "fx/ring", order: -1).With(new SetSpriteColor()).Scaled(0.58f)),
        Assemble(ChipNames.ColorBomb, new ColoredNodeBomb { rocketEffect = strike })
            .Wearing(Picture("Window", "chips/lantern-window", order: 1), ColorBadge(0.46f).At(0, -0.02f)),
    ];

    /// <summary>Slim, since a whole board's worth may fly at once.</summary>
    static NodeEffect Strike()
    {
        // Names the child and is also the path the arrival clip scales, so the two must agree.
        const string Spark = "Spark";
        var flight = new NodeEffect { speed = new(1.9f, 3.2f), offsetDistace = new(1, 3) };
        var spark = new SpriteRenderer { Sprite = Sprite.Load("fx/spark"), SortingLayer = SortingLayers.UI, SortingOrder = 1 };
        // The built object is not kept in a variable: the returned effect is attached to it and
        // leads back through Owner.
        new SceneObject("LanternStrike")
            .Containing(new SceneObject(Spark).With(spark).Scaled(0.6f))
            .With(flight, new Trail { Seconds = 0.2f, StartWidth = 13, SortingLayer = SortingLayers.UI })
            .With(new SetSpriteColor { target = LookSetter.Target.TrailRenderer })
            .Animated(new AnimationClip(StrikeEffect.Arrival, 0.15f).Scale(Spark, 1.6f, 0, Ease.InQuad))
            .OnLayer(Layers.Effects);
        return flight;
    }

    static SceneObject Assemble(string name, NodeBomb bomb)
    {
        bomb.mixingPriority = 2;
        bomb.otherLightingClip = AudioClip.Load("sounds/colour_mix_01");
        bomb.wholeBoardClip = AudioClip.Load("sounds/rainbow_01");
        bomb.wholeBoardEffect = BlastEffects.Rainbow;
        return Build(name, bomb, Lantern, "colour_bomb_zap", BlastEffects.Lantern, flare);
    }
}

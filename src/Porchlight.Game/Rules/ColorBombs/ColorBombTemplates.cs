using static Porchlight.Rules.SpecialChipTemplate;

namespace Porchlight.Rules;

/// <summary>The colour bombs, drawn as paper lanterns. The one that aims at a colour of its own shows that colour's chip.</summary>
public static class ColorBombTemplates
{
    const string Lantern = "chips/color-bomb";

    static readonly AnimationClip flare = new AnimationClip(ContentClip.Destroying, 0.4f)
        .Scale(ContentTemplate.Icon, (0, 1), (0.16f, 1.55f, Ease.OutBack), (0.4f, 0, Ease.InBack))
        .Turn(ContentTemplate.Icon, (0, 0), (0.08f, 14), (0.18f, -14), (0.28f, 10), (0.4f, 0));

    public static SceneObject[] All() =>
    [
        Assemble(nameof(NodeBomb), new NodeBomb { rocketEffect = Flights.Node }),
        Assemble(nameof(NodeGrayBomb), new NodeGrayBomb { rocketEffect = Flights.Node }).WithOnIcon(new SetSpriteColor()),
        Assemble(ChipNames.ColorBomb, new ColoredNodeBomb { rocketEffect = Flights.Node })
            .Wearing(Picture("Window", "chips/lantern-window", order: 1), ColorBadge(0.46f).At(0, -0.02f)),
    ];

    static SceneObject Assemble(string name, NodeBomb bomb)
    {
        bomb.mixingPriority = 2;
        bomb.otherLightingClip = AudioClip.Load("sounds/colour_mix_01");
        bomb.wholeBoardClip = AudioClip.Load("sounds/rainbow_01");
        bomb.wholeBoardEffect = BlastEffects.Rainbow;
        return Build(name, bomb, Lantern, "colour_bomb_zap", BlastEffects.Lantern, flare);
    }
}

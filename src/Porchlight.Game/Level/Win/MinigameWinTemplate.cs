/*
 * Builds the object tree of the win screen and hands its parts to a MinigameWinConnector. Build
 * makes both the normal and the hard look, and MinigameWinConnector.Dress later shows one of them.
 * Two animators are attached: WinMotion.Screen on the whole screen and WinMotion.Rewards on the
 * row of prizes. Both find their targets by object name, so the names given here and the paths in
 * WinMotion have to change together.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The win screen: the rewards on a panel, between the cheering cast.</summary>
static class MinigameWinTemplate
{
    static Phrase Title => ("minigame.win.header", "Level complete!");

    /// <summary>
    /// The out variables are filled from left to right, so Source and the multiplier tags have to
    /// stand before the streams that start from them. Coins and diamonds fly from Source, the
    /// multiplier's diamonds from the tags. The hard panel and ribbon have the size of the normal
    /// ones and share their place, so swapping them moves nothing else. Continue starts inactive
    /// and is switched on by the finish clip, Unpaid by Dress.
    /// </summary>
    [Template("States/MinigameWin")]
    static SceneObject Build() =>
        Box("MinigameWin",
            Cover("Dim", Palette.Shadow with { A = 0.4f }),
            Box("Rays", 0, 0, Sunburst(1300)).At(0, 260),
            Confetti(),
            Box("LeftFigure", 560, 860, Picture("cast/tobbet-joy", 560, 860)).Docked(Alignment.Bottom, -660, -40).Out(out var left),
            Box("RightFigure", 420, 460, Picture("cast/dodiz-happy", 420, 460).Playing(Motions.Bob))
                .Docked(Alignment.Bottom, 650, 30).Out(out var right),
            Box("Window", 800, 520,
                Panel(800, 520).Out(out var normalPanel),
                Surface("level/panel-hard", 800, 520).Inactive().Out(out var hardPanel),
                Emblem().Pinned(Alignment.Top, 0, 184),
                Box("Title", 860, 140,
                    Ribbon(Title, 860).Out(out var normalRibbon),
                    HardRibbon(860).Inactive().Out(out var hardRibbon)).Pinned(Alignment.Top, 0, -12),
                Inset(680, 320,
                    Column(34,
                        Row(10,
                            Icon("icons/coin", 132).Named("Coin").Out(out var coin), Amount("Coins").Out(out Label coins),
                            Icon("icons/diamond", 132).Named("Diamond").Out(out var diamond), Amount("Diamonds").Out(out Label diamonds))
                            .With(new Animator(WinMotion.Rewards), out var rewards),
                        ClapperBarTemplate.Build(540, 56, ClapperBar.ClapperState.Static).Out(out ClapperBar clapper)),
                    Paragraph(("minigame.win.unpaid", "Played from a file: this win is neither paid nor kept."), 600, 240)
                        .Named("Unpaid").Inactive().Out(out var unpaid)).At(0, -28)).At(0, -110),
            Box("Tags", 0, 0, MultiplierCascade.Build().Out(out MultiplierCascade multipliers)).At(640, 240),
            Box("LiveOps", 0, 0).At(-690, -40).Out(out var liveOps),
            Box("Continue", 0, 0, Heading(("minigame.win.continue", "Click to continue"), 740, 48).Playing(Motions.Pulse)).At(0, -440).Inactive(),
            Box("Source", 0, 0).At(0, 330).Out(out var source),
            FlightTemplates.Stream("icons/coin", source).Out(out StreamCoinFx coinStream),
            FlightTemplates.Stream("icons/diamond", source).Out(out StreamCoinFx diamondStream),
            FlightTemplates.Stream("icons/diamond", multipliers.Owner).Out(out StreamCoinFx multiplierStream),
            TapArea("Tap").Out(out Button tap))
        .With(new Animator(WinMotion.Screen), out var animator)
        .With(new MinigameWinConnector
        {
            button = tap,
            animator = animator,
            rewardsAnimator = rewards,
            clapper = clapper,
            unpaid = unpaid,
            normal = [normalPanel, normalRibbon],
            hard = [hardPanel, hardRibbon],
            coin = coin,
            diamond = diamond,
            coinText = coins,
            diamondText = diamonds,
            multipliers = multipliers,
            placeToSpawnLiveOps = liveOps,
            leftFigure = left,
            rightFigure = right,
            coinsFx = coinStream,
            diamondsFx = diamondStream,
            diamondsMultiplierFx = multiplierStream,
        });

    /// <summary>
    /// The bundle is not used: picture and size come from the figure's data alone. It bobs as the
    /// picture first placed in RightFigure does.
    /// </summary>
    [BundleTemplate("cheering-figure")]
    static SceneObject CheeringFigure(Bundle _, Figure figure) => Picture(figure.picture, figure.width, figure.height).Playing(Motions.Bob);

    /// <summary>
    /// The house is what shows at first. The tournament clip switches on Cup and the superstar clip
    /// Superstar, and both shrink House to nothing, by the paths Window/Emblem/Cup,
    /// Window/Emblem/Superstar and Window/Emblem/House.
    /// </summary>
    static SceneObject Emblem() =>
        Box("Emblem", 300, 300,
            Icon("fx/glow", 520).Tinted(Palette.Gold),
            Medallion(290),
            Icon("icons/house", 200).Named("House").At(0, 8),
            Icon("icons/trophy", 290).Named("Cup").At(0, 14).Inactive(),
            Icon("icons/superstar", 330).Named("Superstar").At(0, 14).Inactive());

    /// <summary>
    /// Starts from the ordinary ribbon and replaces only its sprite and the title's outline, so a
    /// change to the layout of Ribbon reaches both variants.
    /// </summary>
    static SceneObject HardRibbon(float width) =>
        Ribbon(("minigame.win.header.hard", "Hard level beaten!"), width)
            .Change<Image>(ribbon => ribbon.Sprite = Sprite.Load("level/ribbon-hard"))
            .Change<Label>(title => title.Outline = Tone.Red.Outline());

    /// <summary>
    /// Dress shows or hides this label together with its icon but does not write the number. The
    /// labels are named Coins and Diamonds, apart from the icons Coin and Diamond, so that the
    /// Diamond path in WinMotion.Rewards meets the icon.
    /// </summary>
    static SceneObject Amount(string name) => Caption("0", 170, 80).Named(name).Aligned(Alignment.Left);

    /// <summary>
    /// Pieces start in a strip 2500 wide and 20 high along the top edge and leave in a fan of 50
    /// degrees centred on 270. They stay opaque for the first 0.8 of their life and then fade: a
    /// piece that lives 5 seconds fades during its last one.
    /// </summary>
    static SceneObject Confetti() => Box("Confetti", 0, 0).Pinned(Alignment.Top, 0, 40).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/confetti")],
        Colors = [Palette.Gold, Palette.Alarm, Color.Hex(0x3fc3bd), Color.Hex(0xa4e84a), Color.Hex(0xf470cf)],
        IsLooping = true,
        Rate = 22,
        Area = new(2500, 20),
        Direction = (245, 295),
        Speed = (150, 420),
        Gravity = 130,
        Drag = 0.5f,
        Lifetime = (3.5f, 5),
        Size = (18, 32),
        Angle = (0, 360),
        Spin = (-260, 260),
        AlphaOverLife = Curve.Of((0.8f, 1f), (1, 0f)),
    });

    sealed record Figure(string picture, float width, float height);
}

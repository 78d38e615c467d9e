/*
 * Builds the panel that MinigameStatusPanel drives, and the state machine that animates its count
 * of moves. Build lays out the plaque, the goals, the meter, the cup and the number plate, and
 * passes each to the component's fields. From then on the component works them: it sets the
 * triggers and the flag that MovesMachine listens for, under constants which both classes share.
 */
using static Porchlight.Level.MinigameStatusPanel;
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The look of the <see cref="MinigameStatusPanel"/>.</summary>
static class StatusPanelTemplate
{
    const string Resting = "Resting";
    const string Bouncing = "Bouncing";

    /// <summary>
    /// Bump moves only the count, while BumpImportant, through the empty path, also swings the
    /// whole plaque. Either one returns to Resting, and only from there does the flag lead on to
    /// Bouncing, so a low count bumps first and then bounces until the next move. In a level of 20
    /// moves, that begins at 3 left, since 20 * 0.2 = 4 must exceed the count.
    /// </summary>
    static StateMachine MovesMachine => new StateMachine(Resting)
        .State(Resting, fromRest: true)
        .State(new AnimationClip(Bump, 0.25f).Scale("Count", (0, 1), (0.08f, 1.14f), (0.25f, 1)), then: Resting)
        .State(new AnimationClip(BumpImportant, 0.45f)
            .Scale("", (0, 1), (0.12f, 1.14f), (0.45f, 1, Ease.OutBack))
            .Turn("", (0, 0), (0.1f, 5), (0.25f, -4), (0.45f, 0))
            .Tint("Count", Palette.Amber, Color.White), then: Resting)
        .State(new AnimationClip(Bouncing, 1).Scale("Count", (0, 1), (0.5f, 1.08f), (1, 1)).Looping())
        .On(Bump, to: Bump)
        .On(BumpImportant, to: BumpImportant)
        .When(BounceFlag, true, from: Resting, to: Bouncing);

    /// <summary>
    /// The meter and the cup share one place at the bottom, and EarlyInit shows at most one of
    /// them. The goals' height of 440 limits the rows: three with the gap of 16 get up to (440 +
    /// 16) / 3 - 16 = 136 each.
    /// </summary>
    public static SceneObject Build() =>
        Box("StatusPanel", 350, 780,
            Panel(0, 0).Stretched().Out(out Image panel),
            MovesPlaque(out var moves).Pinned(Alignment.Top, 0, -52).Out(out Animator moveAnimator),
            Box("Goals", 250, 440).With(new ColumnLayout { Gap = 16 }, out var goals).At(0, -6),
            ClapperBarTemplate.Build(244).Pinned(Alignment.Bottom, -4, 104).Out(out var meter),
            Picture("icons/trophy", 104, 104).Named("Cup").Pinned(Alignment.Bottom, 0, 102).Inactive().Out(out Image cup),
            NumberPlate(out var number).Pinned(Alignment.Bottom, 0, -40).Out(out var plate))
        .With(new MinigameStatusPanel
        {
            levelName = number,
            levelPlate = plate,
            movesCount = moves,
            moveAnimator = moveAnimator,
            superstarCounter = meter,
            goalPanel = goals.Owner,
            goalPanelLayout = goals,
            tobbetCupHolder = cup.Owner,
            tobbetCupImage = cup,
            leftPanelImage = panel,
            hardPanel = Sprite.Load("level/panel-hard"),
            tournamentPanel = Sprite.Load("level/panel-tournament"),
        });

    // The number hangs below the panel on a wooden plate of its own, to stay readable on any scenery.
    static SceneObject NumberPlate(out Label number) =>
        Surface("level/number-plate", NumberPlateSize.X, NumberPlateSize.Y,
                Heading("", 0, 52, Palette.Ink).Named("Number").Stretched(NumberPlateInset, 6, NumberPlateInset, 14)
                    .Change<Label>(label => label.Wraps = false)
                    .Out(out number))
            .Named("NumberPlate");

    /// <summary>
    /// The Animator sits on the plaque, so the clips' paths start here, and the label must keep the
    /// name "Count" for them to find it.
    /// </summary>
    static SceneObject MovesPlaque(out Label count) =>
        Picture("level/moves-plaque", 280, 220).Named("Moves").Containing(
            Heading(("minigame.moves", "Moves"), 210, 38, Tone.Teal.Outline()).At(0, 63),
            Heading("", 244, 80, Tone.Teal.Outline()).Named("Count").Sized(244, 140).At(0, -22).Out(out count)
                .Change<Label>(label => label.Wraps = false))
        .With(new Animator(MovesMachine), new ObjectTag { tag = "MovesCounter" });
}

/*
 * Builds the whole level screen as one tree of scene objects and hands its parts to a
 * MinigameConnector, which runs the screen from then on. Build makes the children first and
 * catches the components it needs through Out; the connector's initializer, evaluated after them,
 * stores these in its fields. Machine supplies the slides, which begin when MinigameConnector.Init
 * sets the Show trigger and end when its Hide method sets the Hide trigger. The clips find their
 * targets by name, so the names of the boxes "Left", "Right" and "Dimmed" are part of the contract
 * between Build and Machine.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;
using static Porchlight.Ui.PopupMotion;

namespace Porchlight.Level;

/// <summary>The level screen: status on the left, boosters on the right, and room for the board between them.</summary>
static class MinigameTemplate
{
    /// <summary>
    /// Horizontal distance of the side columns from the middle. The status panel stands at -700 and
    /// the boosters 30 further out, at 730; the mascot, the hard level's mark and the skip plate
    /// are placed from it too, so a change here moves them all together.
    /// </summary>
    const float SideOffset = 700;
    /// <summary>
    /// The slide moves the "Left" and "Right" boxes, not the pieces in them, so it adds to a
    /// piece's own place: the status panel at -700 starts from -1500, and the boosters at 730 start
    /// from 1530. Both boxes must rest at 0, where Show ends and Hide begins.
    /// </summary>
    const float SlideDistance = 800;
    /// <summary>
    /// The state the machine starts in; it has no clip, and the Show trigger is the way out of it.
    /// Until Init sets that trigger the sides have not begun to slide in.
    /// </summary>
    const string Waiting = "Waiting";

    // Entering "Shown" begins the level and costs a life, so nothing leads there a second time.
    static StateMachine Machine => new StateMachine(Waiting)
        .State(Show, new AnimationClip(Show, 0.5f)
            .MoveX("Left", -SlideDistance, 0, Ease.OutBack)
            .MoveX("Right", SlideDistance, 0, Ease.OutBack), then: Shown)
        .State(Hide, new AnimationClip(Hide, 0.35f)
            .MoveX("Left", 0, -SlideDistance, Ease.InBack)
            .MoveX("Right", 0, SlideDistance, Ease.InBack)
            .MoveX("Dimmed", 0, SlideDistance, Ease.InBack), then: Hidden)
        .On(Show, from: Waiting, to: Show)
        .On(Hide, from: Shown, to: Hide);

    /// <summary>
    /// The order of the chain matters: the variables filled by Out, and the collector filled by the
    /// With before the connector, must be set before the connector's initializer reads them. The
    /// clapper is taken from the same tree as the status panel, because StatusPanelTemplate builds
    /// the meter inside the panel. The mask, the booster dim and the developer box start inactive
    /// and wait for other code to show them; for the developer box, that is ActivateWhenDeveloper,
    /// which sits on its parent because the box itself is switched off. The result of TapToSkip is
    /// no child of the screen but a pattern that the connector clones.
    /// </summary>
    [Template("States/Minigame")]
    static SceneObject Build() =>
        Box("Minigame",
            Background().Out(out MinigameBackground background),
            Box("FieldArea").Stretched(480, 30, 400, 30).With(new FieldArea()),
            Box("MultilevelMask").With(new RawImage { IsRayTarget = false }, out var mask)
                .With(new Canvas { SortingOrder = BoardImageOrder.OverTheInterface }, new BoardImageOrder()).Inactive(),
            Box("Left",
                StatusPanelTemplate.Build().At(-SideOffset, 0).Out(out MinigameStatusPanel status).Out(out ClapperBar clapper),
                MascotTemplate.Build().Scaled(0.8f).At(-SideOffset - 178, -532).Out(out ZuduRired mascot)),
            Box("Dimmed").Out(out var dimmed),
            Cover("BoosterDim", Palette.Shadow with { A = 0 }).Change<Image>(dim => dim.IsRayTarget = false).Inactive().Out(out Image dim),
            Box("Right",
                Box("Boosters", 200, 760).At(SideOffset + 30, 0).With(new ColumnLayout { Gap = 22 }).Out(out var boosters),
                Box("Badges").Out(out var badges),
                Box("Counts").Out(out var counts),
                RoundButton("Quit", "exit", ("tip.quit.level", "Leave the level"), Tone.Red).Docked(Alignment.TopRight, -34, -30).Out(out Button quit)),
            Box("DeveloperSwitch", Box("Developer",
                Row(12,
                    Readout(240).Out(out Label levelName), Readout(280).Out(out Label packName),
                    Readout(110).Out(out Label points), Readout(110).Out(out Label requiredPoints)).Docked(Alignment.TopLeft, 10, -4),
                Column(4,
                    Cheat("Win", out var win), Cheat("No moves", out var addMoves), Cheat("Shuffle", out var shuffle),
                    Cheat("Sublevel", out var endSublevel), Cheat("Combo", out var combo),
                    TextInput("ComboName", "", 150, 64).Out(out TextField comboName)).Docked(Alignment.Right),
                SetBoosterPanel.BuildAll().Docked(Alignment.Bottom, 0, 12)).Inactive().Out(out var developer))
                .With(new ActivateWhenDeveloper { objects = [developer] }),
            Cheat("Stop bot", out var stopBot).Docked(Alignment.BottomRight, -10, 10),
            Box("Bot").With(new AiPlayerSpawner { aiPlayer = AI.AiPlayer.Build() }).Out(out AiPlayerSpawner bot),
            LoadLevelsMenuTemplate.Build())
        .With(new MinigameStatCollector(), out var collector)
        .With(new Animator(Machine), new MinigameConnector
        {
            statusPanel = status,
            clapper = clapper,
            mascot = mascot,
            minigameBackground = background,
            minigameStatCollector = collector,
            multilevelRectMask = mask,
            quitMinigameBtn = quit,
            startJingle = AudioClip.Load("sounds/level_start_01"),
            tapToSkipObj = TapToSkip(),
            boosterView = boosters,
            boosterCounters = badges,
            boosterTextView = counts,
            beforeBlende = dimmed,
            boosterBG = dim,
            boosterButton = BoosterCounterButton.Template,
            developerControls = developer,
            levelName = levelName,
            levelPackName = packName,
            currentPoints = points,
            reqPoints = requiredPoints,
            winButton = win,
            addMovesButton = addMoves,
            testButton = shuffle,
            endSublevelButton = endSublevel,
            stopBotButton = stopBot,
            aiPlayerSpawner = bot,
            overlayTriggerButton = combo,
            overlayTriggreNameInput = comboName,
        });

    // It stops the pointer, so that nothing of the screens beneath can be clicked.
    static SceneObject Background() =>
        Cover("Background", Palette.Shadow).Containing(
            Scenery("Normal", "level/background-normal", Palette.Gold).Out(out var normal),
            Scenery("Hard", "level/background-hard", Palette.Amber).Containing(HardMark().At(-SideOffset, 492)).Inactive().Out(out var hard),
            Box("Custom").With(new Image { IsRayTarget = false }, out var custom).Inactive())
        .With(new MinigameBackground { normalLevelElements = normal, hardLevelElements = hard, image = custom });

    // The pictures are large enough for the widest and the tallest screen, each of which shows their middle.
    static SceneObject Scenery(string name, string picture, Color fireflies) =>
        Box(name,
            Picture(picture, 2520, 1440),
            Picture("level/lights", 2520, 190).Docked(Alignment.Top),
            Box("Fireflies", 0, 0).At(0, -300).With(new ParticleEmitter
            {
                Sprites = [Sprite.Load("fx/glow")],
                Colors = [fireflies],
                IsLooping = true,
                Rate = 4,
                Area = new(2400, 500),
                Lifetime = (3, 6),
                Speed = (8, 30),
                Size = (14, 30),
                AlphaOverLife = Curve.Of((0, 0f), (0.4f, 1f), (1, 0f)),
            }));

    // The hard scenery's bolt stood in the picture behind the board, which a wide board covered; it goes with the caption now.
    static SceneObject HardMark() =>
        Surface("ui/badge-red", 330, 60, Heading("", 0, 34, Tone.Red.Outline()).Stretched(18, 0, 18, 4).Out(out Label label),
                Picture("level/hard-bolt", 40, 80).Named("Bolt").Pinned(Alignment.Left, -18, 0))
            .With(new MultipleText { texts = [label] }, out var text)
            .With(new HardHeader { text = text });

    /// <summary>
    /// MinigameConnector.CreateTapToSkip clones this under the screen and requires a Button on the
    /// clone's root to attach the skip action, so the root has to stay a TapArea or something else
    /// that carries one. The plate is pinned 730 to the right, in line with the boosters' column.
    /// The fade plays on the root, through its CanvasGroup, while the pulse plays on the plate
    /// alone.
    /// </summary>
    static SceneObject TapToSkip() =>
        TapArea("TapToSkip").Containing(
            Plate(SkipWidth, 100, Heading(("minigame.taptoskip", "Click to skip"), 0, 42).Stretched(20, 6, 20, 6))
                .Pinned(Alignment.Bottom, SideOffset + 30, 80).With(new ClearOfTheBoard()).Playing(Motions.Pulse))
        .With(new CanvasGroup()).Playing(Motions.FadeIn);

    /// <summary>
    /// The "0" only stands in until the connector writes a value, as FollowScore does for the
    /// current points each time the clapper's value is raised.
    /// </summary>
    static SceneObject Readout(float width) => Heading("0", width, SmallSize);

    /// <summary>
    /// The one text serves as both of the button's first two arguments. The connector's fields
    /// don't follow the captions, so trace the out variable to see what a button is wired to:
    /// "Shuffle" goes to testButton, and "Combo" to overlayTriggerButton.
    /// </summary>
    static SceneObject Cheat(string text, out Button button) => TextButton(text, text, Tone.Grey, 200, 64).Out(out button);
}

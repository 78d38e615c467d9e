/*
 * Lays out samples of the interface kit on one sheet, and shows the update screen. Surfaces and
 * Controls each build a tree of parts without spawning it; Sheet puts both side by side on a cover
 * and spawns the whole on the game's canvas. A part's state is set through Change while the tree
 * is built.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Workbench;

static class KitScenes
{
    [Gallery("ui/kit")]
    static void Sheet()
    {
        var game = TestGame.Start();
        // The game has to be running by now, because the canvas comes from its CanvasManager.
        Cover("Kit", Palette.Dusk).Containing(Row(60, Surfaces(), Controls())).Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        game.Seconds(1);
    }

    [Gallery("ui/update"), Gallery("ui/update-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Update()
    {
        var game = TestGame.Start().UntilIdle();
        Manager.Get<StateMachineManager>().PushState<UpdateState>();
        game.Seconds(1);
    }

    /// <summary>
    /// Panels, tabs, lists, text and input. Three rows of 116 make 348, more than the scroll
    /// column's 270, so the list has something to scroll. Only the first row's switch is on, which
    /// shows both positions.
    /// </summary>
    static SceneObject Surfaces() => TitledPanel(new(860, 940), "Ribbon and panel",
        Row(8, Tab("On", "Chosen").Change<TabLook>(tab => tab.IsSelected = true), Tab("Off", "Other")),
        Inset(740, 290, ScrollColumn(720, 270, 8, Enumerable.Range(1, 3).Select(number =>
            ListRow(700, 116, Icon("icons/gift", 80), Caption($"List row {number}", 0).Aligned(Alignment.Left).Flexible(), OnOffSwitch("Switch")
                .Change<Toggle>(toggle => toggle.IsOn = number == 1))))),
        Paragraph("A sentence wraps to its box, and can show <sprite name=\"coinIcon\"> or <b>bold</b> words.", 720, 120),
        TextInput("Name", "Type here", 600),
        Bar(600, Tone.Gold).Change<Slider>(bar => bar.Value = 0.7f))
        .Containing(CloseButton().Pinned(Alignment.TopRight, -26, -26));

    /// <summary>
    /// Buttons, badges, pills and smaller pieces, with one button disabled to show that look. The
    /// bar at 0.04 tests a nearly empty fill, about 20 of its 500, where the one among the surfaces
    /// stands at 0.7.
    /// </summary>
    static SceneObject Controls() => Column(26,
        Heading("Heading", 600),
        Row(24, GreenButton("Go", "Play"), RedButton("Stop", "Leave")),
        Row(24, TealButton("Teal", "Other", 240, 96), TextButton("Gold", "Buy", Tone.Gold, 240, 96),
            GreenButton("Off", "Off", 240, 96).Change<Button>(button => button.Interactable = false)),
        Row(20, RoundButton("Gear", "gear", "Settings"), RoundButton("Plus", "plus", "More", Tone.Green), RoundButton("Info", "info", "About", Tone.Violet),
            Badge("3"), Badge("!", Tone.Red), Badge("x2", Tone.Gold, 90)),
        Row(60, Pill("icons/coin", "340"), Pill("icons/diamond", "1250")),
        Row(40, Medallion(168, Icon("boosters/glove", 104), Badge("2").Pinned(Alignment.BottomRight, -22, 26)),
            Bubble(220, 110, Row(10, Icon("icons/coin", 60), Caption("120", 90))), Plate(260, 110, Heading("Plate", 220, BodySize))),
        Bar(500).Change<Slider>(bar => bar.Value = 0.04f));
}

/*
 * Builds the quest panel from a bundle's data and defines its animations. Build lays out the Step
 * and Complete views, puts in the bundle's sprite and text, and attaches an Animator that runs the
 * shared Machine and a QuestPanelProgressController that receives the widgets. The controller
 * later fills the empty texts, spawns a StepMark for each step and sets off the Machine.
 */
using static Porchlight.LiveOps.QuestPanelProgressController;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The panel that a quest's bundle asks for with a template of the kind "quest-panel".</summary>
static class QuestPanelTemplate
{
    const string Waiting = "Waiting";
    const string NewStep = "NewStep";

    /// <summary>
    /// Both triggers leave only from Waiting, so a panel plays either the step or the
    /// congratulations. A set flag leads on from ShowPanel to NewStep, where the goal grows from
    /// 0.2 to 0.6 and the rewards from 0.55 to 0.95, so the two overlap slightly. Paths such as
    /// Step/Goal must match the names given in Build.
    /// </summary>
    static readonly StateMachine Machine = new StateMachine(Waiting)
        .State(ShowPanel)
        .State(new AnimationClip(NewStep, 1)
            .Scale("Step/Goal", 0, 1, Ease.OutBack, start: 0.2f, end: 0.6f)
            .Scale("Step/Rewards", 0, 1, Ease.OutBack, start: 0.55f, end: 0.95f))
        .State(new AnimationClip(ShowCompleteState, 0.6f).Scale("Complete/Cheer", 0, 1, Ease.OutBack, start: 0.2f))
        .On(ShowCompleteState, from: Waiting, to: ShowCompleteState)
        .On(ShowPanel, from: Waiting, to: ShowPanel)
        .When(ShouldShowStartAnim, true, from: ShowPanel, to: NewStep);

    /// <summary>
    /// Done wins over current: in a finished quest the last step is still the current one, yet it
    /// shows the check. Otherwise the current step is gold and larger, 92 against 76.
    /// </summary>
    public static SceneObject StepMark(int number, bool isDone, bool isCurrent) => isDone
        ? Icon("ui/round-green", 76).Containing(Icon("glyphs/check", 44).At(0, 3))
        : Icon(isCurrent ? "ui/round-gold" : "ui/round-grey", isCurrent ? 92 : 76)
            .Containing(Heading($"{number}", 60, 36, (isCurrent ? Tone.Gold : Tone.Grey).Outline()).At(0, 4));

    /// <summary>
    /// The Complete view starts inactive; ShowNextSubquestWithAnimator later shows one of the two
    /// views, by whether the quest is finished.
    /// </summary>
    [BundleTemplate("quest-panel")]
    static SceneObject Build(Bundle bundle, Look look)
    {
        // The same slots go into the row and to the controller, so filling a slot changes what is
        // on screen.
        QuestRewardController[] slots = [QuestRewardController.Build(), QuestRewardController.Build(), QuestRewardController.Build()];
        return Panel(1440, 860,
                Sunburst(600).At(-410, 20),
                Picture("icons/book", 480, 480).Change<Image>(image => image.Sprite = bundle.Require<Sprite>(look.picture)).At(-410, 20),
                Pill("icons/clock", "", 330).At(-400, -300).Out(out Label timer),
                Row(gap: 22).Named("Marks").At(250, 262).Out(out var marks),
                Box("Step",
                    Inset(780, 200,
                        Icon("icons/star", 140).At(-290, 0).Out(out Image goal),
                        Caption("", 560).At(80, 42).Out(out Label description),
                        Bar(560, height: 56).At(80, -36).Out(out Slider bar),
                        Heading("", 500, 34).At(80, -36).Out(out Label progress)).Named("Goal").At(250, 96),
                    Row(gap: 24, slots.Select(slot => slot.Owner)).Named("Rewards").At(250, -112),
                    GreenButton("Play", ("room.play", "Play"), width: 440).At(250, -300).Out(out Button play)).Out(out var step),
                Box("Complete",
                    Column(gap: 10,
                        Icon("icons/trophy", 180),
                        Caption(("event.quest.complete.title", "Congratulations!"), 760, 56),
                        Paragraph((look.completeKey, "You have finished every task!"), 760, 120)).Named("Cheer").At(250, -10),
                    Glitter.Confetti(60, Palette.Gold, Palette.Alarm, Palette.Go).At(250, 100),
                    GreenButton("Done", ("event.quest.complete.button", "Great!"), width: 440).At(250, -300).Out(out Button done))
                    .Inactive().Out(out var complete),
                Ribbon("", 900).Pinned(Alignment.Top, 0, -12).Out(out Label title),
                CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close))
            .Named("QuestPanel").At(0, -20)
            .With(new Animator(Machine) { UsesRealTime = true }, new QuestPanelProgressController
            {
                questRewards = slots,
                title = title,
                targetDescText = description,
                targetIcon = goal,
                progressText = progress,
                timer = timer,
                taskProgressBar = bar,
                stepMarks = marks,
                stepView = step,
                completeView = complete,
                playButton = play,
                doneButton = done,
                closeButton = close,
            });
    }

    /// <summary>
    /// The picture names a sprite in the bundle, and completeKey names a text that falls back to
    /// the English line in Build.
    /// </summary>
    sealed record Look(string picture, string completeKey);
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>An explanation in three pictures that appear one after another. A tap skips to its end, and another or its close button closes it.</summary>
public static class HelpStory
{
    public const string EndLoop = "SocialHelpTutorialEndLoop";

    const string Skip = "skip";
    const string Telling = "Telling";
    const float BeatSeconds = 0.4f;

    static readonly string[] frames = ["First", "Then", "Second", "Finally", "Third", "Hint"];

    public static SceneObject Build(
        string name, Phrase title, out Button area, out Button close, out Animator animator, params (string Picture, Phrase Text)[] steps) =>
        PopupFrame(name,
            TitledPanel(new(1400, 720), title),
            TapArea("Area").Out(out area),
            CloseButton().At(660, 320).Out(out close),
            Box("Story",
                Step(steps[0]).Named("First").At(-440, 10),
                Arrow().Named("Then").At(-220, 30),
                Step(steps[1]).Named("Second").At(0, 10),
                Arrow().Named("Finally").At(220, 30),
                Step(steps[2]).Named("Third").At(440, 10),
                Caption(("social.help.continue", "Click to continue"), 900).Named("Hint").At(0, -275))
            .With(new Animator(Machine(frames)), out animator));

    public static void SkipOrClose(Animator story)
    {
        if (story.IsIn(EndLoop))
            UIConnector.CloseScreenOf(story.Owner);
        else
            story.SetTrigger(Skip);
    }

    public static SceneObject Step((string Picture, Phrase Text) step) =>
        Inset(330, 420, Icon(step.Picture, 200).At(0, 82), Paragraph(step.Text, 290, 150, 34).At(0, -112));

    static SceneObject Arrow() => Icon("glyphs/arrow-right", 84).Tinted(Palette.Amber);

    /// <summary>
    /// The story's motion over the objects named by the beats, in order: each grows in after the one before, and once all are told
    /// the last one pulses in <see cref="EndLoop"/>. Any tap before then skips there.
    /// </summary>
    public static StateMachine Machine(params string[] beats)
    {
        var telling = new AnimationClip(Telling, (beats.Length + 1) * BeatSeconds);
        var told = new AnimationClip(EndLoop, 1.3f).Scale(beats[^1], (0, 1), (0.65f, 1.05f), (1.3f, 1)).Looping();
        foreach (var (i, beat) in beats.Index())
            telling.Scale(beat, (0, 0), ((i + 0.5f) * BeatSeconds, 0), ((i + 1.5f) * BeatSeconds, 1, Ease.OutBack));
        foreach (var beat in beats[..^1])
            told.Scale(beat, 1, 1);
        return new StateMachine(Telling).State(telling, then: EndLoop).State(told).On(Skip, from: Telling, to: EndLoop);
    }
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Story;

/// <summary>A mask tutorial in the game's own look: Dodiz explains, and a hand points.</summary>
public static class MaskTutorialTemplate
{
    /// <summary>The tutorial begins in the next frame, and ends early if its owner is hidden or destroyed.</summary>
    public static GenericTutorial Start(SceneObject owner, params GenericTutorial.TutorialStep[] steps) => new SceneObject("Tutorial")
        .With(new GenericTutorial
        {
            darkColor = Palette.Shadow,
            arrowMode = GenericTutorial.ArrowMode.MIN,
            blockInputBetweenSteps = true,
            infoPanelTemplate = InfoPanel(),
            arrowTemplate = Box("Arrow", 0, 0, TalkingHeadTemplate.Hand().Turned(-90)),
            tutorialSteps = steps,
        })
        .With(new SetUpInfoPanel
        {
            portraitTemplate = TalkingHeadTemplate.Portrait().Pinned(Alignment.Left, -10, 24),
            defaultName = "Dodiz",
            translationName = "character.dodiz",
        })
        .Spawn(owner).Require<GenericTutorial>();

    static SceneObject InfoPanel() => Box("Info", 1200, 340,
        Surface("ui/bubble", 960, 220,
            Translated(Paragraph("", 0, 0)).Stretched(150, 20, 40, 28),
            Surface("ui/button-teal", 220, 72, Translated(Heading("", 180, 36, Tone.Teal.Outline())).Named("Name").At(0, 6))
                .Named("PortraitFrame").Pinned(Alignment.BottomLeft, -10, 4))
            .Named("Panel").At(60, 0).Playing(Motions.PopIn));

    static SceneObject Translated(SceneObject label) => label.With(new TranslateText());
}

/*
 * Puts the whole stage together in code. Build lays out the pieces from back to front, catches
 * them as they are made and hands them to one DialogueCanvas, which runs them; Place makes the
 * template that is cloned for a character, and Logo the introducing card. Transitions separately
 * lists the backgrounds and full-screen effects that are cloned by name when a dialogue asks for
 * them.
 */
using static Porchlight.Ui.Kit;
using Side = Porchlight.DialogueEngine.Side;

namespace Porchlight.Story;

/// <summary>The stage: a row of characters in each lower corner, and the speech bubble between their faces.</summary>
static class StageTemplate
{
    public const string Path = "Dialogues/Stage";

    const int UnderTheOverlays = -1;
    const float RowMargin = 280;
    const float PlaceWidth = 290;

    /// <summary>
    /// The names given here are what a dialogue has to write, in any case. Neither image takes
    /// rays, so clicks pass through to the stage, and the veil starts fully clear.
    /// </summary>
    public static DialogueTransitions Transitions() => new(
        backgrounds:
        [
            Box(BlurBackground.Name).With(new RawImage { IsRayTarget = false }, out var snapshot)
                .With(new BlurBackground { image = snapshot }),
            Box("transparent").With(new TransparentBackground()),
        ],
        transitions:
        [
            Box("fade").With(new Image { Color = Palette.Shadow with { A = 0 }, IsRayTarget = false }, out var veil)
                .With(new ImageTransition { image = veil }),
        ]);

    /// <summary>
    /// Later children are drawn over earlier ones and get clicks first. Next therefore lies under
    /// the answers and circles, and a transition in Foreground can cover all but the logo and the
    /// skip button.
    /// </summary>
    [Template(Path)]
    static SceneObject Build() => new SceneObject("Story")
        .With(new Canvas { SortingOrder = UnderTheOverlays }, new CanvasGroup())
        .Containing(
            Box("Background").Out(out var scenery),
            Box("Shade", Cover("Body", Palette.Shadow with { A = 0.1f })).With(new Animator(StageMotion.Fading))
                .With(new DialogueBackground(), out var shade),
            TapArea("Next").Out(out Button next),
            Box("Left", 0, 0, Place(Side.Left).Out(out CharacterPosition leftPlace))
                .Pinned(Alignment.BottomLeft, RowMargin).Out(out var left),
            Box("Right", 0, 0, Place(Side.Right).Out(out CharacterPosition rightPlace))
                .Pinned(Alignment.BottomRight, -RowMargin).Out(out var right),
            DialogueEngine.SpeechBubbleTemplate.Build().Out(out DialogueEngine.SpeechBubble bubble),
            TelephoneTemplate.Build().Out(out BigChoiceTelephone telephone),
            ChoicesTemplate.Answers().Out(out SimpleChoiceDialogue answers),
            ChoicesTemplate.Circles(2).Out(out BigChoiceCircles twoCircles),
            ChoicesTemplate.Circles(3).Out(out BigChoiceCircles threeCircles),
            Box("Foreground").Out(out var transition),
            Logo().Out(out LogoObject logo),
            TealButton("Skip", ("dialogues.skip", "Skip"), SkipWidth, 96).Pinned(Alignment.TopRight, -SkipWidth / 2 - 30, -80)
                .With(new CanvasGroup()).Playing(Motions.FadeIn).Out(out Button skip))
        .With(new DialogueCanvas
        {
            backgroundPosition = scenery,
            background = shade,
            mainButton = next,
            forLeftPosition = left,
            forRightPosition = right,
            charLeftTemplate = leftPlace,
            charRightTemplate = rightPlace,
            speechBubble = bubble,
            telephone = telephone,
            simpleChoice = answers,
            circleHolder = [twoCircles, threeCircles],
            transitionPosition = transition,
            puzzleLogo = logo,
            skipButton = skip,
        });

    static SceneObject Place(Side side)
    {
        var inwards = side == Side.Left ? 1 : -1;
        // The left side slides in from -900, the right from 900. Entrance is an object of its own
        // because CharacterPosition writes the position of Place and the scale of Holder, and a
        // slide on Place would fight with that.
        var entrance = new AnimationClip(StageMotion.Show, 0.4f).MoveX("", -inwards * 900, 0, Ease.OutCubic);
        // The offset is 290 on the left and -290 on the right, so the second on the left stands at
        // 0.9 * 290 = 261. The template stays inactive, and CreateCharacterPosition switches its
        // clones on.
        return Box("Place", 0, 0, Box("Entrance", 0, 0, Box("Holder", 0, 0).Out(out var holder)).Playing(entrance))
            .With(new CharacterPosition { side = side, positionOffset = inwards * PlaceWidth, holder = holder })
            .Inactive();
    }

    /// <summary>
    /// The panel has a button because the card lies over Next; DialogueCanvas.Init gives both the
    /// same click action.
    /// </summary>
    static SceneObject Logo() =>
        Box("Logo", 760, 280,
            Box("Body",
                Sunburst(900),
                Panel(680, 260, Paragraph("", 600, 110, 48).At(0, -26).Out(out Label subtitle))
                    .With(new Button(), out var button),
                Ribbon("", 760).At(0, 110).Out(out Label name)))
            .With(new Animator(StageMotion.Popping), new LogoObject
            {
                nameText = name,
                subtitleText = subtitle,
                button = button,
                showAudio = AudioClip.Load("sounds/sparkle_01"),
            });
}

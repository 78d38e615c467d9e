/*
 * Builds in code the object trees that a lesson is staged with, together with their clips and the
 * components that drive them. Clips address children by name, so a renamed child must be renamed
 * in its clips too. Sizes, the voice point and the tail's measures are shared with Character and
 * SpeechBubble, which work out from them where the figure fits and how the tail runs. Lesson is
 * built once and kept, while All builds the other templates anew at every call.
 */
using Porchlight.Lessons;
using static Porchlight.Ui.Kit;

namespace Porchlight.Story;

/// <summary>What a lesson is staged with: its canvas, the teacher, the speech bubble and the hand.</summary>
public static class LessonTemplates
{
    const float GradientHeight = 320;
    const float TailLength = 600;
    const string Resting = "Resting";

    /// <summary>
    /// Each name serves twice: Character.SetPose finds the pose's object by it, and it ends the
    /// picture's path, as in cast/tobbet-idle.
    /// </summary>
    static readonly string[] poses = ["idle", "happy", "joy", "surprised", "thinking", "pointing"];

    public static Dialogue Lesson { get; } = BuildLesson();

    /// <summary>
    /// The first pass of a glide presses from Resting and later ones from Lift, since
    /// DialogueHelper sends ClearTrigger in Show and not between passes. Tap starts and ends at
    /// 1.1, so its loop repeats without a jump.
    /// </summary>
    static StateMachine HandMotion => new StateMachine(Resting)
        .State(Resting, fromRest: true)
        .State(new AnimationClip("Press", 0.1f).Scale("", 1, 0.86f))
        .State(new AnimationClip("Lift", 0.15f).Scale("", 0.86f, 1))
        .State(new AnimationClip("Tap", 0.9f).Scale("", (0, 1.1f), (0.3f, 0.84f), (0.45f, 0.84f), (0.9f, 1.1f)).Looping())
        .On(DialogueHelper.ClearTrigger, to: Resting)
        .When(DialogueHelper.SingleSlotFlag, true, from: Resting, to: "Tap")
        .On(DialogueHelper.AfterFadeTrigger, from: [Resting, "Lift"], to: "Press")
        .On(DialogueHelper.BeforeFadeTrigger, from: "Press", to: "Lift");

    public static IEnumerable<SceneObject> All() =>
    [
        Lesson.Owner,
        Teacher("Tobbet", size: new(420, 645), voice: new(365, 300), chin: 340),
        Speech(),
        Hand(),
    ];

    // The canvas lies under the overlays, among which a booster's button is lifted.
    static Dialogue BuildLesson() => new SceneObject(nameof(Dialogue))
        .Containing(new SceneObject("Canvas")
            .With(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = -1 }, new CanvasGroup())
            .Containing(
                Cover("Dim", Palette.Dim).Change<Image>(dim => (dim.Enabled, dim.IsRayTarget) = (false, false)).Out(out Image dim),
                Gradient(edge: 1).Turned(180).Out(out Image top), Gradient(edge: 0).Out(out Image bottom))
            .With(new StageDim { shade = dim }))
        .OnLayer(Layers.UI)
        .Animated(
            new AnimationClip(Dialogue.ShowClip, 0.1f).Active("Canvas", true).Fade("Canvas", 0, 1),
            new AnimationClip(Dialogue.HideClip, 0.2f).Active("Canvas", true).Fade("Canvas", 1, 0))
        .Add(new Dialogue { gradientTop = top, gradientBottom = bottom });

    /// <summary>
    /// The edge is the anchor's height, 1 for the top and 0 for the bottom. The shift by half the
    /// height keeps the band on screen: (0.5 - 1) * 320 is -160 at the top, and 160 at the bottom.
    /// </summary>
    static SceneObject Gradient(float edge) => new SceneObject("Gradient")
        .With(new Image { Sprite = Sprite.Load("level/lesson-gradient"), Color = Color.White with { A = 0 }, IsRayTarget = false })
        .Change(band => (band.Rect.AnchorMin, band.Rect.AnchorMax, band.Rect.SizeDelta) = (new(0, edge), new(1, edge), new(0, GradientHeight)))
        .At(0, (0.5f - edge) * GradientHeight);

    // Lengths are measured from the corner of the screen, as they appear once the lesson has scaled the character up.
    static SceneObject Teacher(string name, Vector2 size, Vector2 voice, float chin) =>
        Box(name, 0, 0, Box("Figure", 0, 0, poses.Select(pose => Pose(name, pose, size, voice))).Scaled(1 / ActionCharacter.Scale))
            .OnLayer(Layers.UI)
            .Animated(
                new AnimationClip(Dialogue.ShowClip, 0.3f).MoveX("Figure", -size.X / ActionCharacter.Scale, 0, Ease.OutCubic),
                new AnimationClip(Dialogue.HideClip, 0.2f).MoveX("Figure", 0, -size.X / ActionCharacter.Scale, Ease.InCubic))
            .With(new Character { figureSize = size, voice = voice, chin = chin });

    /// <summary>
    /// The connector has to stand where Character.voice says, since the fit foresees the tail from
    /// that; Teacher passes one value to both.
    /// </summary>
    static SceneObject Pose(string name, string pose, Vector2 size, Vector2 voice) =>
        Box(pose, 0, 0,
            Picture($"cast/{name.ToLowerInvariant()}-{pose}", size.X, size.Y).At(size.X / 2, size.Y / 2 - 8),
            Box("Voice", 0, 0).At(voice.X, voice.Y).Out(out var connector))
        .With(new CharacterPose { bubbleConnector = connector });

    /// <summary>
    /// SpeechBubble enables at most one of the two tap areas at a time. Its TailCover takes the
    /// tail's root from BalloonLift, so the balloon must stay pinned by that constant for
    /// Character's fit to match what is seen.
    /// </summary>
    static SceneObject Speech() =>
        Box(nameof(SpeechBubble),
            Box("Balloon", 0, 0,
                Box("Arrow", 0, 0, Tail()).Out(out var arrow),
                Surface("ui/bubble", SpeechBubble.BalloonSize.X, SpeechBubble.BalloonSize.Y,
                    Paragraph("", 0, 0, 42).Stretched(44, 18, 96, 28).Out(out Label label),
                    Icon("level/lesson-next", 48).Docked(Alignment.BottomRight, -36, 30).Playing(Motions.Bob),
                    TapArea("Tap").Out(out Button tap)))
                .With(new CanvasGroup()).Pinned(Alignment.Bottom, 0, SpeechBubble.BalloonLift),
            TapArea("Next").Out(out Button next))
        .OnLayer(Layers.UI)
        .Animated(
            new AnimationClip(Dialogue.ShowClip, 0.25f).Scale("Balloon", 0.7f, 1, Ease.OutBack).Fade("Balloon", 0, 1, end: 0.12f),
            new AnimationClip(Dialogue.HideClip, 0.14f).Scale("Balloon", 1, 0.85f).Fade("Balloon", 1, 0))
        .With(new SpeechBubble { arrow = arrow, label = label, clickHandler = next, balloonHandler = tap });

    // Squeezed to one unit, so that the stretched arrow shows it at about its own size.
    static SceneObject Tail() => Picture("level/lesson-tail", SpeechBubble.TailWidth, TailLength).At(0, 0.5f)
        .Change(tail => tail.LocalScale = new(1, 1 / TailLength, 1));

    /// <summary>
    /// DialogueHelper looks up the renderer and the animator on its own object, so all three are
    /// put on one. The hand takes world positions from the slots, hence a sprite and no canvas.
    /// </summary>
    static SceneObject Hand() => new SceneObject(nameof(DialogueHelper)).Scaled(0.48f).Turned(20).OnLayer(Layers.Match3)
        .With(new SpriteRenderer { Sprite = Sprite.Load("ui/hand"), SortingLayer = SortingLayers.UI }, new Animator(HandMotion))
        .With(new DialogueHelper());
}

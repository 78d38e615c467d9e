/*
 * Builds the bubble in code: a body with tails, line, name plates and arrow, and beside it an
 * empty Control object. The pieces are caught as they are made and handed to SpeechBubble, whose
 * triggers drive the state machine from Machine. Its clips move Control and call back into
 * SpeechBubble to say when a click may end the line.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DialogueEngine;

/// <summary>The speech bubble, which spans the room that the two rows of characters leave between them.</summary>
static class SpeechBubbleTemplate
{
    const float SideMargin = 580;
    const float Bottom = 490;
    const float Height = 300;
    /// <summary>
    /// Must stay above the 50 that SpeechBubble.CheckIfVisible compares with, or the bubble would
    /// count as hidden while it is up.
    /// </summary>
    const float ControlShownX = 100;
    /// <summary>
    /// Half of it, 34, lies above the lower edge, and 44 at the top of the bob; the line ends at
    /// 60, which leaves 16 free.
    /// </summary>
    const float ArrowSize = 68;

    // The arrow to the next line straddles the bubble's lower edge and bobs 10 higher; the line keeps clear of it.
    const float LineBottom = ArrowSize / 2 + 26;
    const string NormalPlate = "ui/button-teal";
    const string DarkPlate = "ui/button-violet";

    public static SceneObject Build() =>
        Box("SpeechBubble",
            Box("Control", 0, 0).Out(out var control),
            Surface("ui/bubble", 0, 0,
                Tail().Pinned(Alignment.Left, -10, -70).Turned(-90).Out(out var tailLeft),
                Tail().Pinned(Alignment.Right, 10, -70).Turned(90).Out(out var tailRight),
                Paragraph("", 0, 0, 42).Named("Line").Stretched(44, 46, 44, LineBottom).Out(out Label line),
                NamePlate().Pinned(Alignment.TopLeft, 190, 4).Out(out TextSwapper nameLeft).Out(out IconSwaper plateLeft),
                NamePlate().Pinned(Alignment.TopRight, -190, 4).Out(out TextSwapper nameRight).Out(out IconSwaper plateRight),
                Picture("ui/round-green", ArrowSize, ArrowSize).Containing(Icon("glyphs/arrow-right", 38).At(0, 3))
                    .Named("More").Pinned(Alignment.Bottom).Playing(Motions.Bob).Out(out var more))
                .Named("Body").Stretched())
            .Change(bubble => SpanTheMiddle(bubble.Rect))
            .With(new Animator(Machine()), new SpeechBubble
            {
                speakerLeft = nameLeft,
                speakerRight = nameRight,
                speakerHeaderLeft = plateLeft,
                speakerHeaderRight = plateRight,
                tailLeft = tailLeft,
                tailRight = tailRight,
                mainText = line,
                nextArrow = more,
                controlObject = control,
                actionAudio = AudioClip.Load("sounds/speech_line_01"),
                showChoice = AudioClip.Load("sounds/popup_open_01"),
                hideChoice = AudioClip.Load("sounds/popup_close_01"),
            });

    static void SpanTheMiddle(AnchoredRect bubble)
    {
        bubble.AnchorMax = new(1, 0);
        // Both sides are inset by 580 and the height is fixed, from 490 to 790, so a parent 1920
        // wide leaves the bubble 760.
        bubble.SetOffsets(new(SideMargin, Bottom), new(-SideMargin, Bottom + Height));
    }

    static SceneObject Tail() => Picture("ui/bubble-tail", 56, 40).Named("Tail");

    /// <summary>
    /// Both swappers sit on the plate itself and start on their teal side. The plate starts
    /// switched off, since SetSpeaker turns on the one for the speaker's side.
    /// </summary>
    static SceneObject NamePlate() =>
        Surface(NormalPlate, 290, 84, Name(Tone.Teal).Out(out Label normal), Name(Tone.Violet).Inactive().Out(out Label dark))
            .Named("Speaker").Inactive().Out(out Image plate)
            .With(new TextSwapper { active = normal, inactive = dark })
            .With(new IconSwaper { image = plate, active = Sprite.Load(NormalPlate), inactive = Sprite.Load(DarkPlate) });

    static SceneObject Name(Tone tone) => Heading("", 0, BodySize, tone.Outline()).Stretched(20, 2, 20, 14);

    /// <summary>
    /// Control's moves start and end on the same value, so it marks the state rather than gliding.
    /// Clicks are refused for the 0.3 seconds of the way in, allowed at its end and refused again
    /// as the way out begins.
    /// </summary>
    static StateMachine Machine() => StageMotion.With(
        new AnimationClip(StageMotion.Show, StageMotion.ShowSeconds).Including(StageMotion.PopIn)
            .MoveX("Control", ControlShownX, ControlShownX)
            .Event<SpeechBubble>(0, static bubble => bubble.NotReadyForNextText())
            .AtEnd<SpeechBubble>(static bubble => bubble.ReadyForNextText()),
        new AnimationClip(StageMotion.Hide, StageMotion.HideSeconds).Including(StageMotion.PopOut)
            .MoveX("Control", 0, 0)
            .Event<SpeechBubble>(0, static bubble => bubble.NotReadyForNextText()));
}

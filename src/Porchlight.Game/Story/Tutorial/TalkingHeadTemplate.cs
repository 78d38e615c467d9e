using static Porchlight.Story.TalkingHeadCircle;
using static Porchlight.Ui.Kit;

namespace Porchlight.Story;

/// <summary>Dodiz with a line beside him, and the messages of the first room that he gives.</summary>
static class TalkingHeadTemplate
{
    static readonly AnimationClip tapping = new AnimationClip("Tap", 0.9f).MoveY("", (0, -30), (0.4f, 0), (0.9f, -30)).Looping();

    // It starts shown, since the hub may be covered and uncovered while a message is up.
    static readonly StateMachine speaking = new StateMachine(Shown)
        .State(Shown, StageMotion.PopIn)
        .State(Hidden, StageMotion.PopOut)
        .On(HideTrigger, from: Shown, to: Hidden)
        .On(ShowTrigger, from: Hidden, to: Shown);

    /// <summary>In the order of <see cref="TutorialType"/>.</summary>
    public static MessagePointAtObject[] Messages() =>
    [
        Message("tutorial.message.play", "We're short of coins! Win a puzzle to earn some more.", handAngle: 200),
        Message("tutorial.message.wall", "Coins mend the house. Click the price to buy new wallpaper!", handAngle: 20),
        Message("tutorial.message.garden", "Every repair opens up new ones. Now let's weed the garden!", handAngle: 20),
    ];

    public static SceneObject Head() =>
        Box("TalkingHead", 1040, 280,
                Box("Body",
                    Surface("ui/bubble", 880, 200, Paragraph("", 0, 0, 42).Stretched(140, 18, 36, 26).Out(out Label line)).At(80, -14),
                    Box("Head", 0, 0, Portrait().Out(out var portrait)).At(-390, 0).Out(out var frame)))
            .With(new Animator(speaking), new TalkingHeadCircle { headParent = frame, headItem = portrait, mainText = line });

    public static SceneObject Portrait() => Medallion(260, Picture("cast/dodiz-pointing", 210, 230).At(0, 16));

    /// <summary>Points up at its origin, from a little way off.</summary>
    public static SceneObject Hand() => Box("Hand", 0, 0, Picture("ui/hand", 160, 180).At(23, -110).Playing(tapping));

    static MessagePointAtObject Message(string key, string english, float handAngle) =>
        Box("Message",
                Cover("Dim", Palette.Dim with { A = 0.5f }).Playing(Motions.FadeIn),
                Box("Copies").With(new CanvasGroup { BlocksRays = false }).Out(out var holder),
                Head().Pinned(Alignment.Bottom, 0, 300).Out(out TalkingHeadCircle head),
                Hand().Turned(handAngle).Out(out var hand))
            .Add(new MessagePointAtObject { head = head, key = key, tekst = english, transformsHolder = holder, hand = hand });
}

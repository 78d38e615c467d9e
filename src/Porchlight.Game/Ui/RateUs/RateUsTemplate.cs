/*
 * Builds the rating popup and hands its widgets to RateUsTobbStateConnector, which reacts to the
 * clicks. That connector lights the stars through their ObjectSwaper, and shows or hides the sad
 * bubble through the "shown" flag of BubbleMotion.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The look of <see cref="RateUsState"/>.</summary>
static class RateUsTemplate
{
    const float StarSize = 132;

    /// <summary>
    /// Hide ends at scale 0 and has no way back to Gone, so Show must be reachable from both. Going
    /// from three stars to two leaves "shown" true, and the bubble stays in Show without popping in
    /// again.
    /// </summary>
    static readonly StateMachine BubbleMotion = new StateMachine("Gone")
        .State(new AnimationClip("Gone", 0).Scale("", 0, 0))
        .State("Show", Motions.PopIn)
        .State(new AnimationClip("Hide", 0.15f).Scale("", 1, 0, Ease.InQuad))
        .When("shown", true, from: "Gone", to: "Show")
        .When("shown", true, from: "Hide", to: "Show")
        .When("shown", false, from: "Show", to: "Hide");

    [Template("States/RateUsState")]
    static SceneObject Build()
    {
        // Made into an array because it is used twice, for the row and for the buttons; a lazy
        // sequence would build a second set of stars. The order matters as well, since the
        // connector takes index + 1 as the rating.
        var stars = Enumerable.Range(1, RateUsTobbStateConnector.BestRating).Select(Star).ToArray();
        return Popup("RateUs", size: new(1000, 860), ("rate.us.header", "Enjoying Porchlight?"), out var close,
                Row(20,
                    Box("Stage", 300, 330, Box("Mascot", 0, 0).With(new ZuduRired(), out var mascot).Scaled(1.35f).At(0, -165)),
                    Box("Words", 500, 330,
                        Paragraph(("rate.us.text", "How many stars would you give our little guesthouse?"), 480, 240, 42).Out(out var question),
                        SadBubble().Out(out Animator bubble))),
                Inset(820, 170, Row(18, stars)),
                GreenButton("Send", ("rate.us.send", "Rate"), width: 420).Out(out Button send))
            .With(new RateUsTobbStateConnector
            {
                mascotFigure = mascot,
                starsButtons = [.. stars.Select(star => star.Require<Button>())],
                sendButton = send,
                returnButton = close,
                bubbleAnimator = bubble,
                question = question,
            });
    }

    /// <summary>
    /// Begins lit, with the empty icon inactive, which agrees with the connector's starting rating
    /// of BestRating.
    /// </summary>
    static SceneObject Star(int number) =>
        Pressable($"Star{number}", Box("Star", StarSize, StarSize,
                Icon("icons/star-empty", StarSize).Inactive().Out(out var empty),
                Icon("icons/star", StarSize).Playing(Motions.Bump).Out(out var lit)))
            .With(new ObjectSwaper { active = lit, inactive = empty });

    /// <summary>
    /// The tail is pinned to the left edge, towards the mascot's stage, which comes before the
    /// words in the row.
    /// </summary>
    static SceneObject SadBubble() =>
        Bubble(500, 260, Paragraph(("rate.us.sad", "Oh… We will work hard to earn the rest!"), 440, 200, 42))
            .Change(bubble => bubble.Child("Tail").Pinned(Alignment.Left, -9, 0).Turned(-90))
            .With(new Animator(BubbleMotion));
}

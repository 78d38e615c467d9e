/*
 * Builds the window's objects and the animation states that carry it from the last step to the
 * close. Build sets the step cards in the shared frame, adds the gift bar, the finale, the diamond
 * counter and an input blocker, and hands them to a new EngagementOfferpack. The Reveal and
 * ShowReward states call OnRevealFinish and OnRewardFinish at their ends, so the finale moves on
 * only once each clip has played.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

// The window's looks, and the motions on whose ends its finale waits.
public sealed partial class EngagementOfferpack
{
    const string Reveal = "reveal";
    const string ShowReward = "showReward";
    /// <summary>
    /// A path of object names: it must match the "Window" and "Finale" used in Build, as Prize must
    /// match the box inside, or the clips lose their targets.
    /// </summary>
    const string Finale = "Window/Finale";
    const string Prize = $"{Finale}/Prize";

    /// <summary>
    /// The states are added to a copy, which keeps them out of the machine that WhenHidden
    /// returned.
    /// </summary>
    static StateMachine Machine => PopupMotion.WhenHidden<EngagementOfferpack>(static window => window.DestroyWindow()).Copy()
        .State(new AnimationClip(Reveal, 0.6f).Active(Finale, true).Fade(Finale, 0, 1, end: 0.3f).Scale(Prize, 0, 1, Ease.OutBack)
            .AtEnd<EngagementOfferpack>(static window => window.OnRevealFinish()))
        .State(new AnimationClip(ShowReward, 1.6f).Scale(Prize, (0, 1), (0.15f, 1.15f), (0.5f, 1, Ease.OutBack))
            .AtEnd<EngagementOfferpack>(static window => window.OnRewardFinish()))
        .On(Reveal, to: Reveal)
        .On(ShowReward, to: ShowReward)
        .On("hide", from: ShowReward, to: PopupMotion.Hide);

    [BundleTemplate("offer-steps")]
    static SceneObject Build(Bundle bundle, OfferLayout layout)
    {
        // The array fixes the cards. The frame, fragments and genericOfferContents must share the
        // same objects, and a bare Select would build new cards each time it was read.
        EngagementFragment[] steps = [.. layout.items.Select((picture, index) => EngagementFragment.Build($"Step{index}", picture))];
        var root = layout.Frame(bundle, "Engagement", steps.Select(step => step.Owner), out var parts).Out(out Animator animator);
        animator.Machine = Machine;
        // The finale, its hint and its Continue area start inactive. The Reveal clip switches on
        // the first, and OnRevealFinish the other two after a pause, so an early press cannot skip
        // ahead.
        root.Child("Window").Containing(
            Plate(1240, 84,
                Pressable("Gift", Icon("icons/gift", 124)).Pinned(Alignment.Left, 50, 14).Out(out Button gift)
                    .With(new Animator(new StateMachine("Rest").State(Motions.Bump).On("show", to: Motions.Bump.Name)),
                        out var giftAnimator),
                Heading(("offerpack.description.puzzlepack", "You get a gift when you buy all the set!"), 860, 36, Palette.Shadow)
                    .At(-60, 0),
                Pill("icons/diamond", "", 220, 64).Pinned(Alignment.Right, -126).Out(out Label small)).At(0, -466),
            Cover("Finale", Palette.Shadow with { A = 0.92f }).With(new CanvasGroup()).Inactive().Containing(
                Box("Prize", 0, 0,
                    Showpiece("rewards/diamond-chest", 400).At(0, 130),
                    Heading("", 1000, outline: Palette.Shadow).Sized(1000, 240).At(0, -210).Out(out Label big)),
                Heading(("offerpack.taptocontinue", "Click to continue"), 900, BodySize).At(0, -420)
                    .Playing(Motions.Pulse).Inactive().Out(out var tap),
                TapArea("Continue").Inactive().Out(out Button final)),
            FlightTemplates.DiamondCounter().Docked(Alignment.TopLeft, 90, -24).Out(out DiamondsTrail trail),
            Cover("Block", Color.Clear).Inactive().Out(out var block));

        return root.With(new EngagementOfferpack
        {
            parts = parts,
            fragments = steps,
            genericOfferContents = [.. steps.Select(step => step.rewards)],
            blockInput = block,
            tapToContinueText = tap,
            additionalRewardTextSmall = small,
            additionalRewardTextBig = big,
            giftButton = gift,
            giftAnimator = giftAnimator,
            finalButton = final,
            diamondsTrail = trail,
            animator = animator,
        });
    }
}

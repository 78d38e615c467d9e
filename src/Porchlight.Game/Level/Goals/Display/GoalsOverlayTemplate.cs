/*
 * Builds the goals overlay and the clips that run it. The state machine starts in an opening state
 * that hides everything, and the flag set by `GoalsOverlayContent.Init` leads on to the plain clip
 * or to the longer one with the multiplier. Both come from `Showing`, and at their end they call
 * back into the content, which closes the overlay. Clips find their parts by path, so the names in
 * `Build` and the constants must agree.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The look of the goals overlay: a sign that swings in over the board, rests, and leaves towards the status panel.</summary>
public static class GoalsOverlayTemplate
{
    const string Opening = "Opening";
    const string Dim = "Dim";
    const string Sign = "Sign";
    const string Host = "Sign/Host";
    const string Tag = "Sign/Multiplier";
    const float RibbonWidth = 660;
    const float ArriveSeconds = 0.4f;
    const float LeaveSeconds = 0.3f;

    /// <summary>
    /// The clips must stay above `Machine`: static fields are set in the order in which they are
    /// written, and the machine reads both.
    /// </summary>
    static readonly AnimationClip Plain = Showing("Plain", seconds: 2.1f);

    /// <summary>
    /// The multiplier pops in from 0.6 to 0.95 seconds, once the sign has arrived at 0.4, and the
    /// extra 0.6 seconds leave time to see it.
    /// </summary>
    static readonly AnimationClip WithMultiplier = Showing("WithMultiplier", seconds: 2.7f).Scale(Tag, 0, 1, Ease.OutBack, 0.6f, 0.95f);

    static readonly StateMachine Machine = new StateMachine(Opening)
        .State(new AnimationClip(Opening, 0).Fade(Dim, 0, 0).Scale(Sign, 0, 0))
        .State(Plain)
        .State(WithMultiplier)
        .When(GoalsOverlayContent.MultiplierFlag, true, from: Opening, to: WithMultiplier.Name)
        .When(GoalsOverlayContent.MultiplierFlag, false, from: Opening, to: Plain.Name);

    /// <summary>
    /// The row of counters is the only child of the sign that is not floating, so it alone sets the
    /// width, which is never under 780. The ribbon and the hard banner share the top edge, and
    /// `Init` shows at most one of them.
    /// </summary>
    public static SceneObject Build() =>
        Box("GoalsOverlay",
                Cover(Dim, Palette.Dim with { A = 0.5f }),
                Box(Sign, 0, 400,
                        Picture("cast/dodiz-pointing", 420, 460).Named("Host").Pinned(Alignment.Left, -150, 40).Floating(),
                        Panel(0, 0).Stretched().Floating(),
                        Row(gap: 36).Out(out var goalsPanel),
                        Ribbon(("goals.header", "Your goals"), RibbonWidth).Pinned(Alignment.Top, 0, -10).Floating().Out(out var normal),
                        HardBanner().Pinned(Alignment.Top, 0, 4).Floating().Out(out var hard),
                        Box("Multiplier", 0, 0, MultiplierRepresentation.Build().Out(out MultiplierRepresentation multiplier))
                            .Pinned(Alignment.Bottom, 0, -20).Floating(),
                        Box("LiveEvents", 300, 300).Pinned(Alignment.Right, 130).Floating().Out(out var liveEvents))
                    .With(new RowLayout { Padding = new(90, 40, 90, 0) }, new SizeFitter { FitsWidth = true, MinSize = new(780, 0) }))
            .With(new Animator(Machine), out var animator)
            .With(new GoalsOverlayContent
            {
                goalsPanel = goalsPanel,
                hard = hard,
                normal = normal,
                anim = animator,
                multiplier = multiplier,
                winstreakImageParent = liveEvents,
            });

    /// <summary>
    /// As wide as the ribbon, whose place it takes on a hard level.
    /// </summary>
    static SceneObject HardBanner() =>
        Surface("ui/button-red", RibbonWidth, 124,
            Icon("icons/hard", 150).Pinned(Alignment.Left, 50, 12),
            Heading(("goals.header.hard", "Hard level"), RibbonWidth, outline: Tone.Red.Outline()).Stretched(130, 6, 50, 22)).Named("Hard");

    static AnimationClip Showing(string name, float seconds)
    {
        // Leaving is timed back from the end, so a longer clip only rests longer: the plain one
        // leaves at 2.1 - 0.3 = 1.8 seconds, the other at 2.4.
        var leaves = seconds - LeaveSeconds;
        // The host slides out from behind the sign at 0.2 seconds, while the sign is still
        // growing. The call at the end is what removes the overlay and lets the opener go on.
        return new AnimationClip(name, seconds)
            .Fade(Dim, (0, 0), (0.25f, 1), (leaves, 1), (seconds, 0))
            .Scale(Sign, (0, 0), (ArriveSeconds, 1, Ease.OutBack), (leaves, 1), (seconds, 0, Ease.InQuad))
            .MoveX(Sign, 0, -720, Ease.InBack, start: leaves)
            .Turn(Sign, 8, 0, Ease.OutBack, end: ArriveSeconds)
            .MoveX(Host, 380, 0, Ease.OutBack, start: 0.2f, end: 0.6f)
            .Scale(Host, 0.6f, 1, Ease.OutQuad, start: 0.2f, end: 0.6f)
            .AtEnd<GoalsOverlayContent>(static overlay => overlay.OnAnimationEnded());
    }
}

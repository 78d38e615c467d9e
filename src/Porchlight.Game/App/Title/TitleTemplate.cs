/*
 * Builds the title's scene and the state machine that moves it. Menu and Consent start inactive,
 * and TitleScreen picks the first trigger: consent still to be asked for, or straight to the
 * title. Accepting swaps the panel for the hosts and the menu, and Play hides the menu before the
 * intro, which reuses TopLogo and Hosts, takes over.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The title screen: the logo over the guesthouse, with the consent panel or the hosts and Play in front.</summary>
static class TitleTemplate
{
    /// <summary>
    /// Each trigger is also the name of the state it leads to, which is why BuildMachine gives no
    /// separate target.
    /// </summary>
    public const string ConsentTrigger = "rodo";
    public const string TitleTrigger = "title";
    public const string SwapTrigger = "swap";
    public const string HideTrigger = "hide";

    /// <summary>
    /// Enough to sink both hosts below the screen's edge: the taller picture reaches 731 - 16 =
    /// 715.
    /// </summary>
    const float HostsRise = 760;

    public static SceneObject TopLogo() => Logo.Build().Pinned(Alignment.Top, 0, -150);

    /// <summary>
    /// The pose is part of the picture's file name, so both hosts need a picture for each pose in
    /// use: "happy" here, "joy" in the intro.
    /// </summary>
    public static SceneObject Hosts(string pose) => Box("Hosts",
        Picture($"cast/tobbet-{pose}", 476, 731).Named("Tobbet").Docked(Alignment.Bottom, -690, -16).Playing(Guesthouse.Breathing(3.4f)),
        Picture($"cast/dodiz-{pose}", 378, 414).Named("Dodiz").Docked(Alignment.Bottom, 660, 24).Playing(Guesthouse.Breathing(2.2f)));

    /// <summary>
    /// Play lies in the inactive menu, so it can't be pressed before consent is given. The texts
    /// are left empty because the state fills them in the player's language when it opens.
    /// </summary>
    [Template("States/TitleScreen")]
    static SceneObject Build() => Box("Title",
            Guesthouse.Build(),
            Hosts("happy"),
            Box("Menu",
                GreenButton("Play", "", 480, 150).Pinned(Alignment.Bottom, 0, 112).Playing(Motions.Pulse)
                    .Out(out Button play).Change<Label>(text => text.FontSize = 72).OutText(out var playText),
                RoundButton("Chooser", "skip", ("tip.rooms", "Rooms")).Docked(Alignment.TopRight, -30, -30).Out(out Button chooser)).Inactive(),
            Box("Consent",
                Cover("Dim", Palette.Dim with { A = 0.5f }),
                TitledPanel(new(1120, 560), "",
                    Paragraph("", 980, 230).OutText(out var main),
                    Row(gap: 36,
                        TealButton("MoreInfo", "", 500).Change<Label>(text => text.Wraps = false)
                            .Out(out Button policy).OutText(out var moreInfo),
                        GreenButton("Accept", "", 440).Out(out Button accept).OutText(out var acceptText)))
                    .At(0, -150).With(new CanvasGroup(), out CanvasGroup consentPanel).OutTitleText(out var header))
                .With(new CanvasGroup()).Inactive(),
            TopLogo())
        .With(new PreloadedArt { folders = [Guesthouse.FrontFolder], scale = IntroTemplate.Zoom })
        .With(new Animator(BuildMachine()) { UsesRealTime = true }, out var animator)
        .With(new TitleScreenConnector
        {
            acceptButton = accept,
            consentPanel = consentPanel,
            openPolicy = policy,
            chooserButton = chooser,
            headerText = header,
            mainText = main,
            moreInfoText = moreInfo,
            acceptText = acceptText,
            playText = playText,
            animator = animator,
            startButton = play,
        });

    /// <summary>
    /// Swap is accepted only while consent is being asked for. Hide names no starting state, since
    /// Play can be pressed after either title or swap.
    /// </summary>
    static StateMachine BuildMachine() => new StateMachine("Waiting")
        .State(ConsentTrigger, Asking().Including(LogoDropping()))
        .State(TitleTrigger, Welcoming().Including(LogoDropping()))
        .State(SwapTrigger, Welcoming().Including(Accepted()))
        .State(HideTrigger, new AnimationClip(HideTrigger, 0.1f).Active("Menu", false))
        .On(ConsentTrigger, from: "Waiting")
        .On(TitleTrigger, from: "Waiting")
        .On(SwapTrigger, from: ConsentTrigger)
        .On(HideTrigger);

    static AnimationClip LogoDropping() => new AnimationClip(nameof(LogoDropping), 0.7f).MoveY("Logo", 320, 0, Ease.OutBack);

    /// <summary>
    /// The hosts are held at -760 throughout, out of sight behind the panel, which is where
    /// Welcoming picks them up.
    /// </summary>
    static AnimationClip Asking() => new AnimationClip(nameof(Asking), 0.7f)
        .Active("Consent", true)
        .MoveY("Hosts", -HostsRise, -HostsRise)
        .Fade("Consent", 0, 1, end: 0.3f)
        .Scale("Consent/Panel", 0.7f, 1, Ease.OutBack, end: 0.4f);

    /// <summary>
    /// Runs together with Welcoming. The logo is held at 0 because it has already dropped, and the
    /// panel is switched off at 0.2 s, when its fade is complete.
    /// </summary>
    static AnimationClip Accepted() => new AnimationClip(nameof(Accepted), 0.2f)
        .MoveY("Logo", 0, 0)
        .Fade("Consent", 1, 0)
        .Scale("Consent/Panel", 1, 0.82f, Ease.InQuad)
        .Active("Consent", (0, true), (0.2f, false));

    /// <summary>
    /// The menu starts to rise at 0.45 s, while the hosts are still on their way until 0.7. After a
    /// swap the consent panel has been gone since 0.2, so the two never overlap.
    /// </summary>
    static AnimationClip Welcoming() => new AnimationClip(nameof(Welcoming), 0.9f)
        .Active("Menu", true)
        .MoveY("Hosts", -HostsRise, 0, Ease.OutCubic, start: 0.1f, end: 0.7f)
        .MoveY("Menu", -240, 0, Ease.OutBack, start: 0.45f);
}

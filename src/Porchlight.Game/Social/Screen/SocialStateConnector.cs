/*
 * Builds the widget tree of the community screen and keeps hold of the parts that the state works
 * with. Build runs as the template "States/SocialState": pieces are caught through out variables
 * while the tree is put together, and handed to the connector at its end. SocialState then binds
 * the buttons, clones pages into content and switches blockInput.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The widgets of <see cref="SocialState"/>.</summary>
public sealed class SocialStateConnector : UIConnector
{
    /// <summary>
    /// The scale stays at 0 until 0.6 of the one-second clip, then grows to 1 by its end,
    /// overshooting slightly on the way.
    /// </summary>
    static readonly AnimationClip waiting = new AnimationClip("Waiting", 1).Scale("", (0, 0), (0.6f, 0), (1, 1, Ease.OutBack));

    public required SceneObject blockInput;
    public required SocialPanel panel;
    public required Button closeButton;
    public required Button helpButton;
    public required Button outsideAreaButton;

    /// <summary>The parent of the page.</summary>
    public required SceneObject content;
    public required Animator animator;
    public required MetaTopPanel topPanel;

    /// <summary>
    /// The order of the pieces matters. DismissibleFrame puts the outside tap area first, before
    /// the panel, and the clear blocking cover comes last, after the page. The cover starts
    /// inactive until SetBlocked turns it on.
    /// </summary>
    [Template("States/SocialState")]
    static SceneObject Build() =>
        SocialKit.DismissibleFrame("SocialScreen", out var outside,
            MetaTopPanel.Build().Out(out MetaTopPanel topPanel),
            Panel(1560, 880,
                Ribbon(("social.header", "Community"), 640).Pinned(Alignment.Top, 0, -18),
                SocialPanel.Build().Docked(Alignment.Top, 0, -68).Out(out SocialPanel panel),
                RoundButton("Help", "question", Tips.Help).Pinned(Alignment.TopLeft, 6, -6).Out(out Button help),
                CloseButton().Pinned(Alignment.TopRight, -6, -6).Out(out Button close)).At(0, -60),
            Box("Page").Out(out var content),
            Cover("BlockInput", Color.Clear).Containing(WaitingSign()).Inactive().Out(out var blockInput))
        .Out(out Animator animator)
        .With(new SocialStateConnector
        {
            blockInput = blockInput,
            panel = panel,
            closeButton = close,
            helpButton = help,
            outsideAreaButton = outside,
            content = content,
            animator = animator,
            topPanel = topPanel,
        });

    // It appears late, so that only a slow answer shows it.
    static SceneObject WaitingSign() => Box("Waiting", 200, 200, Showpiece("icons/clock", 160)).At(0, -100).Playing(waiting);
}

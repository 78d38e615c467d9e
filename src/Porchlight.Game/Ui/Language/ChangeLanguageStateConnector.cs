/*
 * Builds the widget tree of the language popup and gives its state the four pieces it drives. The
 * state hides the panel and shows the wait cover until a font is ready, then clones one entry per
 * language into the grid.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="ChangeLanguageState"/>.</summary>
public sealed class ChangeLanguageStateConnector : UIConnector
{
    static readonly AnimationClip Whirl = new AnimationClip(nameof(Whirl), 1.2f).Turn("", 0, -360).Looping();

    public required SceneObject grid;
    public required SceneObject wait;
    public required SceneObject panel;
    public required Button cancel;

    /// <summary>
    /// The out variables are filled while the tree is being built, so the connector that takes them
    /// is attached last.
    /// </summary>
    [Template("States/ChangeLanguageState")]
    static SceneObject Build() =>
        PopupFrame("Languages",
            TitledPanel(new(820, 640), ("settings.language", "Language"), Column(22).Out(out var grid))
                .Containing(CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close))
                .With(new CanvasGroup()).Playing(Motions.FadeIn).Out(out var panel),
            Cover("Wait", Color.Clear).Out(out var wait)
                .Containing(Medallion(200, Icon("glyphs/retry", 100).Tinted(Palette.Amber).Playing(Whirl))))
        .With(new ChangeLanguageStateConnector { grid = grid, wait = wait, panel = panel, cancel = close });
}

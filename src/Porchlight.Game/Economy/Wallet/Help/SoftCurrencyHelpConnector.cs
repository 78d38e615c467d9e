/*
 * Lays out the coins help and hands its tap area, play button and animator to
 * SoftCurrencyHelpState. The state locks the button at the start and calls EnablePlay on each
 * state the animator enters, which opens it only at the end of the story.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The widgets of <see cref="SoftCurrencyHelpState"/>: three steps that appear one after another, and then the button.</summary>
public sealed class SoftCurrencyHelpConnector : UIConnector
{
    public required Button area;
    public required Button play;
    public required Animator animator;

    /// <summary>
    /// Needs the CanvasGroup that Build puts on the button. Button and group change together, so
    /// neither is left taking input alone.
    /// </summary>
    public void EnablePlay(bool enabled)
    {
        var group = play.Owner.Require<CanvasGroup>();
        play.Interactable = group.Interactable = group.BlocksRays = enabled;
    }

    /// <summary>
    /// The names given to HelpStory.Machine repeat those of the children of "Story", so rename both
    /// together. The button has greysOut off because it is locked while the story runs and should
    /// not look disabled.
    /// </summary>
    [Template("States/SoftCurrencyHelpState")]
    static SceneObject Build() =>
        PopupFrame("CoinsHelp",
            TitledPanel(new(1400, 760), ("coins.help.header", "Need more coins?")),
            TapArea("Area").Out(out Button area),
            Box("Story",
                Step("Win", "icons/star", ("coins.help.play", "Beat levels")).At(-440, 40),
                Arrow("Pays").At(-220, 60),
                Step("Earn", "icons/coin", ("coins.help.earn", "Earn coins")).At(0, 40),
                Arrow("Buys").At(220, 60),
                Step("Spend", "icons/house", ("coins.help.spend", "Furnish the house")).At(440, 40),
                GreenButton("Play", ("coins.help.button", "Play"), width: 420).At(0, -265).With(new CanvasGroup()).Out(out Button play)
                    .Change<ControlLook>(look => look.greysOut = false))
            .With(new Animator(HelpStory.Machine("Win", "Pays", "Earn", "Buys", "Spend", "Play")), out var animator))
        .With(new SoftCurrencyHelpConnector { area = area, play = play, animator = animator });

    static SceneObject Step(string name, string picture, Phrase text) =>
        Inset(330, 380, Icon(picture, 200).At(0, 62), Paragraph(text, 290, 110, 36).At(0, -112)).Named(name);

    static SceneObject Arrow(string name) => Icon("glyphs/arrow-right", 84).Tinted(Palette.Amber).Named(name);
}

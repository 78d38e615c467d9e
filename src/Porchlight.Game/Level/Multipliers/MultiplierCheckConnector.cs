/*
 * Lays out the popup that announces a multiplier: art, a line of text and one green button. The
 * connector carries that button to MultiplierCheckState, which closes the popup and reports back
 * when it is clicked.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="MultiplierCheckState"/>.</summary>
public sealed class MultiplierCheckConnector : UIConnector
{
    public required Button button;

    [Template("States/MultiplierCheckState")]
    static SceneObject Build() =>
        Popup("MultiplierCheck", size: new(900, 720), ("multiplier.check.header", "More diamonds!"),
            Box("Art", 230, 230, Sunburst(400), Icon("icons/multiplier", 220).Playing(Motions.Bob)),
            Paragraph(("multiplier.check.text", "Win the level to multiply its diamond reward."), 720, 120),
            GreenButton("Ok", ("multiplier.check.button", "Great!")).Out(out Button button))
        .With(new MultiplierCheckConnector { button = button });
}

/*
 * Builds the popup for the template path States/EndGame and hands its one button on. It adds no
 * click listener itself: EndGame.StartState does that, and a click then closes the screen.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="EndGame"/>.</summary>
public sealed class EndGameConnector : UIConnector
{
    public required Button continueButton;

    [Template("States/EndGame")]
    static SceneObject Build() =>
        Popup("EndGame", size: new(1000, 800), ("end.game.header", "Well done!"),
            Row(40, Showpiece("icons/trophy", 250), Picture("cast/dodiz-joy", 270, 296)),
            Paragraph(("end.game.text", "You have played every level there is. Come back soon for more!"), 840, 130),
            GreenButton("Continue", ("end.game.continue", "Continue"), width: 440).Out(out Button next))
        .With(new EndGameConnector { continueButton = next });
}

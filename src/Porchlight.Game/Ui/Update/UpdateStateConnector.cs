/*
 * Builds the popup that asks for an update and hands its widgets to UpdateState. Title, paragraph
 * and button label are left empty here because StartState writes them, and the out variables carry
 * each widget from the tree into the connector.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="UpdateState"/>.</summary>
public sealed class UpdateStateConnector : UIConnector
{
    public required Button button;
    public required TextComponentProvider headerText;
    public required TextComponentProvider updateText;
    public required TextComponentProvider updateButtonText;

    [Template("States/UpdateState")]
    static SceneObject Build() =>
        Popup("Update", size: new(900, 720), title: "",
            Showpiece("icons/house"),
            Paragraph("", 720, 120).OutText(out var text),
            GreenButton("Update", "", width: 440).Out(out Button button).OutText(out var buttonText))
        .OutTitleText(out var header)
        .With(new UpdateStateConnector { button = button, headerText = header, updateText = text, updateButtonText = buttonText });
}

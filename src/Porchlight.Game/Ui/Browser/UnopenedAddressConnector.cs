/*
 * Builds the popup's widget tree and hands its pieces to the connector, through which
 * UnopenedAddressPopup fills in the address and attaches the clicks when it starts.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The widgets of <see cref="UnopenedAddressPopup"/>.</summary>
public sealed class UnopenedAddressConnector : UIConnector
{
    /// <summary>
    /// The popup replaces this text when the clipboard refuses the address, so it has to stay
    /// reachable after the build.
    /// </summary>
    public required Label description;
    public required TextField address;
    public required Button copyButton;
    public required Button closeButton;

    [Template("States/UnopenedAddressPopup")]
    static SceneObject Build() =>
        Popup("UnopenedAddress", size: new(1180, 680), ("browser.failed.header", "The page did not open"), out var close,
            Paragraph(("browser.failed.description", "No browser opened this page. Copy its address into your browser:"), 1000, 130)
                .Out(out Label description),
            TextArea("Address", "", 1000, 176).Out(out TextField address),
            GreenButton("Copy", ("browser.copy", "Copy")).Out(out Button copy))
        .With(new UnopenedAddressConnector { description = description, address = address, copyButton = copy, closeButton = close });
}

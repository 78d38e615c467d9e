/*
 * Lays out the no-connection popup and hands its widgets to NoInternetPopup, which attaches the
 * buttons and fills in the words and picture when it starts.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The widgets of <see cref="NoInternetPopup"/>.</summary>
public sealed class NoInternetConnector : UIConnector
{
    public required Button acceptButton;
    public required Button closeButton;
    public required Label descriptionText;
    public required Image icon;

    /// <summary>
    /// StartState finds the heading by its translation key, so the key here must keep beginning
    /// with that class's HeadingKey. The description stays empty until then.
    /// </summary>
    [Template("States/NoInternetPopup")]
    static SceneObject Build() =>
        Popup("NoInternet", size: new(980, 740), ("error.nointernet.header", "No connection"), out var close,
            Icon(NoInternetPopup.NoConnectionIcon, 210).Out(out Image icon).Playing(Motions.Bob),
            Paragraph("", 820, 180).Out(out Label description),
            GreenButton("Accept", ("popup.ok", "OK")).Out(out Button accept))
        .With(new NoInternetConnector { acceptButton = accept, closeButton = close, descriptionText = description, icon = icon });
}

/*
 * Builds the unlock popup and fills it in. Build leaves the texts empty and catches the widgets,
 * and Init later sets the listeners, the picture and the three texts for one announcement.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The widgets of <see cref="UnlockPopup"/>.</summary>
public sealed class UnlockPopupConnector : UIConnector
{
    public required Button acceptButton;
    public required Button closeButton;
    public required Image image;
    public required TextComponentProvider header;
    public required TextComponentProvider description;
    public required TextComponentProvider button;

    public void Init(Action close, Action accept, Sprite? picture, string headerText, string descriptionText, string buttonText)
    {
        acceptButton.AddClickListener(accept);
        closeButton.AddClickListener(close);
        image.Sprite = picture;
        // Without a picture the image is switched off, so that no empty one is drawn.
        image.Enabled = picture is not null;
        (header.text, description.text, button.text) = (headerText, descriptionText, buttonText);
    }

    /// <summary>
    /// The picture is found as the child named "Icon" inside the showpiece, so that name must stay
    /// in step with what Showpiece builds. The sprite given here is replaced by Init.
    /// </summary>
    [Template("States/UnlockPopup")]
    static SceneObject Build() =>
        Popup("Unlock", size: new(960, 820), title: "", out var close,
            Showpiece("social/friends", 290).Out(out var showpiece),
            Paragraph("", 800, 160).OutText(out var description),
            GreenButton("Accept", "", width: 440).Out(out Button accept).OutText(out var buttonText))
        .OutTitleText(out var header)
        .With(new UnlockPopupConnector
        {
            acceptButton = accept,
            closeButton = close,
            image = showpiece.Child("Icon").Require<Image>(),
            header = header,
            description = description,
            button = buttonText,
        });
}

/*
 * Builds the popup's widgets and fills them with the content of one policy. Build lays out the
 * icon, the scrolling message, the checkbox row and the two buttons, and catches the widgets that
 * change later so that it can hand them to the connector. PolicyPopupState then calls Show at each
 * opening, and itself attaches the click handlers and colours the accept button.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.App;

/// <summary>The widgets of <see cref="PolicyPopupState"/>.</summary>
public sealed class PolicyPopupStateConnector : UIConnector
{
    public required Button rightButton;
    /// <summary>
    /// Recoloured by PolicyPopupState whenever accepting is allowed or forbidden, so Show leaves it
    /// alone.
    /// </summary>
    public required Image rightButtonImage;
    public required Button leftButton;
    public required Image leftButtonImage;
    /// <summary>
    /// The whole row, so that hiding it takes the caption away together with the switch.
    /// </summary>
    public required SceneObject checkboxGroup;
    public required Toggle checkbox;
    public required TranslateText message;
    public required ScrollView messageScrollRect;
    public required Image background;

    public void Show(PolicyPopupData data, Color moreInfoColor)
    {
        // Without an address there is nothing to open, so the button is hidden.
        leftButton.Owner.Active = data.url.Length > 0;
        leftButtonImage.Color = moreInfoColor;
        checkboxGroup.Active = data.showCheckbox;
        (message.translationKey, message.defaultText) = (data.messageKey, data.defaultText);
        // Has to follow the assignment above, since the text is refreshed from the new key and
        // default.
        message.ForceRefresh();
        // Replaces the white that Build gives the cover.
        background.Color = Manager.Get<ColorManager>().GetColorForCategory(ColorManager.ColorCategory.MAIN_COLOR);
    }

    /// <summary>
    /// The message grows with its text inside a scroll view of fixed height, so a long policy
    /// scrolls and does not push the buttons down. Both button images are looked up by the child
    /// name "Face", which must match the name the kit gives them.
    /// </summary>
    [Template("States/PolicyPopupState")]
    static SceneObject Build() =>
        Cover("PolicyPopup", Color.White).Out(out Image background).Containing(
            Panel(1240, 900, Column(24,
                Icon("icons/house", 130),
                Inset(1100, 360, ScrollColumn(1060, 330, 0,
                    Paragraph((PolicyPopupData.DefaultMessageKey, ""), 1020, 0, 36).With(new SizeFitter { FitsHeight = true })
                        .Out(out TranslateText message)).Out(out ScrollView scroll)),
                Row(24, OnOffSwitch("Checkbox").Out(out Toggle checkbox), Caption(("policy.popup.checkbox", "I accept"), 380))
                    .Out(out var group),
                Row(40,
                    TintedButton("MoreInfo", ("policy.popup.urlButton", "More info")).Out(out Button left),
                    TintedButton("Agree", ("policy.popup.apply", "Accept")).Out(out Button right)))).Playing(Motions.PopIn))
        .With(new PolicyPopupStateConnector
        {
            rightButton = right,
            rightButtonImage = right.Owner.Child("Face").Require<Image>(),
            leftButton = left,
            leftButtonImage = left.Owner.Child("Face").Require<Image>(),
            checkboxGroup = group,
            checkbox = checkbox,
            message = message,
            messageScrollRect = scroll,
            background = background,
        });

    // The colours of these buttons are settings, so they tint the kit's grey.
    static SceneObject TintedButton(string name, Phrase text) => TextButton(name, text, Tone.Grey, 420);
}

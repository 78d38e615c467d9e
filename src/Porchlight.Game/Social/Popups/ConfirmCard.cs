/*
 * Lays out a question with a picture and two buttons, for popups that need a yes or no. Build
 * makes the window with an empty question, and Ask then fills it and connects both buttons.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The window that asks before something that cannot be undone.</summary>
public sealed class ConfirmCard : Component
{
    public required Image picture;
    public required Label areYouSureText;
    public required Button confirmButton;
    public required Button abortButton;

    public static SceneObject Build(out ConfirmCard card) =>
        TitledPanel(new(960, 680), ("social.confirm.header", "Are you sure?"),
            Icon("avatars/cat", 190).Out(out Image picture),
            Paragraph("", 840, 140, 44).Verbatim().Out(out Label question).Clipped(),
            Row(40,
                RedButton("Confirm", ("social.confirm.yes", "Yes")).Out(out Button confirm),
                GreenButton("Abort", ("social.confirm.no", "No")).Out(out Button abort)))
        .With(new ConfirmCard { picture = picture, areYouSureText = question, confirmButton = confirm, abortButton = abort }, out card);

    public void Ask(string question, Sprite subject, Action hide, Action onConfirm)
    {
        (areYouSureText.Text, picture.Sprite) = (question, subject);
        abortButton.AddClickListener(hide);
        // The joined delegates run in order, hide before onConfirm, so onConfirm must not count on
        // the popup still being open.
        confirmButton.AddClickListener(hide + onConfirm);
    }
}

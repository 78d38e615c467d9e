/*
 * Builds the form whose two fields FeedbackState.Send reads when the send button is clicked. The
 * length limits are set on the fields as they are built, so Send passes their text on without
 * measuring it.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="FeedbackState"/>.</summary>
public sealed class FeedbackStateConnector : UIConnector
{
    const string keyMail = "settings.support.text1";
    const string keyContent = "settings.support.text2";

    // What the server keeps of a message and of an address.
    const int LongestMessage = 5_000;
    const int LongestMail = 254;

    /// <summary>
    /// Left empty, it makes FeedbackState.Send take the path that sends the message without an
    /// address.
    /// </summary>
    public required TextField mail;
    public required TextField content;
    public required Button buttonSend;
    /// <summary>
    /// This is the popup's own close button, so closing and cancelling take the same path.
    /// </summary>
    public required Button buttonCancel;

    [Template("States/FeedbackState")]
    static SceneObject Build() =>
        Popup("Feedback", size: new(1040, 780), ("feedback.header", "Write to us"), out var close,
            TextInput("Mail", (keyMail, "Email Address"), 880).Change<TextField>(field => field.CharacterLimit = LongestMail)
                .Out(out TextField mail),
            TextArea("Message", (keyContent, "Describe your problem"), 880, 320)
                .Change<TextField>(field => field.CharacterLimit = LongestMessage).Out(out TextField content),
            GreenButton("Send", ("feedback.send", "Send")).Out(out Button send))
        .With(new FeedbackStateConnector { mail = mail, content = content, buttonSend = send, buttonCancel = close });
}

/*
 * Starts the feedback posts as routines on this manager; Init has to run first, since until then a
 * text is dropped without a word.
 */
using Porchlight.Connection;

namespace Porchlight.Backend;

/// <summary>Sends the texts of the feedback screen, unless they are empty.</summary>
public sealed class FeedbackManager : Manager
{
    Feedback? feedback;

    public override void Init() => feedback = new(ConnectionInfoSingleton.get.gameName, ConnectionInfoSingleton.get.GetUrl("feedback"));

    public void SendFeedback(string? content)
    {
        if (feedback is not null && !string.IsNullOrEmpty(content))
            StartRoutine(feedback.SendFeedback(content));
    }

    public void SendFeedbackWithMail(string? mail, string? content)
    {
        // A missing mail goes out as one space, so the form's mail field is not empty; a missing
        // text stops the send.
        if (feedback is not null && !string.IsNullOrEmpty(content))
            StartRoutine(feedback.SendFeedbackWithMail(string.IsNullOrEmpty(mail) ? " " : mail, content));
    }
}

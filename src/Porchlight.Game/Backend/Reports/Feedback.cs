/*
 * Builds the form for a message and yields its post as a routine, so nothing is logged or sent
 * until a runner steps the returned enumerator.
 */
namespace Porchlight.Connection;

/// <summary>Posts what a player has written to us, and ignores the answer.</summary>
public sealed class Feedback(string gamename, string homeURL)
{
    public string gamename { get; } = gamename;

    public IEnumerator SendFeedback(string feedback)
    {
        // The path is joined on as it stands, so homeURL has to end in a slash.
        yield return Http.Post(homeURL + "feedback/sendFeedback", FormFactory.CreateBasicForm().Add("mail_content", feedback));
    }

    public IEnumerator SendFeedbackWithMail(string mail, string feedback)
    {
        Log.Info($"sending feedback with mail: {mail} {feedback}");
        var form = FormFactory.CreateBasicForm().Add("mail", mail).Add("mail_content", feedback);
        yield return Http.Post(homeURL + "feedback/sendFeedbackWithMail", form);
    }
}

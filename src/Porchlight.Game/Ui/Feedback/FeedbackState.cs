namespace Porchlight.States;

/// <summary>Who waits for the <see cref="FeedbackState"/> to close.</summary>
public sealed class FeedbackStateParameter : StartParameter
{
    public Action? onReturn;
}

/// <summary>A form on which the player writes to us, with or without a mail address.</summary>
public sealed class FeedbackState : VandrelState<FeedbackStateConnector>
{
    FeedbackStateParameter? startParam;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        startParam = startParameter as FeedbackStateParameter;
        connector.buttonSend.AddClickListener(Send);
        connector.buttonCancel.AddClickListener(Close);
    }

    public override void Close()
    {
        CloseScreen();
        startParam?.onReturn?.Invoke();
    }

    void Send()
    {
        var feedback = Manager.Get<FeedbackManager>();
        if (connector.mail.Text.Length > 0)
            feedback.SendFeedbackWithMail(connector.mail.Text, connector.content.Text);
        else
            feedback.SendFeedback(connector.content.Text);
        Close();
    }
}

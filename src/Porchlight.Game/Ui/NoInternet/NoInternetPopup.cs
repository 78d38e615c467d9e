namespace Porchlight.Ui;

/// <summary>Explains that something needs the network.</summary>
public sealed class NoInternetPopup : VandrelState<NoInternetConnector>
{
    const string CannotAccess = "We cannot access this feature. Please check your internet connection or try again later";
    const string KeptUntilOnline =
        "We cannot reach the server. Play on: your progress is saved on this device and will be sent once the connection is back.";

    // Two failures in a row open the popup twice, and each caller waits for its own.
    readonly Stack<NoInternetParam> openings = [];

    // It can open in the middle of a level, which raises its board when its own windows close or its start is shown.
    bool hasLoweredBoard;

    public static (string Key, string Default) GetDescriptionKeyAndDefault(NoInternetDescriptionType type) => type switch
    {
        NoInternetDescriptionType.Room => ("error.nointernet.description.room", CannotAccess),
        NoInternetDescriptionType.StartingLoad =>
            ("error.nointernet.description.loading", "Please do not exit the game, the room is loading. It might take up some time."),
        NoInternetDescriptionType.Offline => ("error.nointernet.description.offline", KeptUntilOnline),
        _ => ("error.nointernet.description", CannotAccess),
    };

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        openings.Push((NoInternetParam)startParameter!);
        connector.acceptButton.AddClickListener(Close);
        connector.closeButton.AddClickListener(Close);

        var (key, english) = GetDescriptionKeyAndDefault(openings.Peek().type);
        connector.descriptionText.Text = Texts.Get(key, english);
        KeepBoardBelow();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        KeepBoardBelow();
    }

    public override void FinishState()
    {
        if (hasLoweredBoard && openings.Count == 1)
        {
            hasLoweredBoard = false;
            BoardCameras.Raise();
        }

        openings.Pop();
        base.FinishState();
    }

    void KeepBoardBelow()
    {
        if (!BoardCameras.IsRaised)
            return;
        BoardCameras.Lower();
        hasLoweredBoard = true;
    }

    public override void Close()
    {
        openings.Peek().onFinish?.Invoke();
        StateMachine.PopState();
    }
}

namespace Porchlight.Ui;

/// <summary>
/// Tells the player once that the game plays offline, as soon as a call to the server has gone unanswered: at the start, or when
/// the server goes away in play. A change of screen that takes the notice away before the player has closed it brings it back;
/// once closed, it comes again only after a call has got through.
/// </summary>
public sealed class OfflineNotice : Manager
{
    NoInternetParam? opening;
    bool isSeen;
    bool isClosed;
    bool isDue;

    public override void Init() { }

    /// <summary>Tells it also when the server answers, but with nothing that the game can use.</summary>
    public void Tell() => isDue = true;

    protected override void OnUpdate()
    {
        if (!ServerReach.IsLost && !isDue)
        {
            isClosed = false;
            return;
        }

        if (isClosed || Find<StateMachineManager>() is not { } screens)
            return;

        var isOpen = IsOpen(screens);
        isSeen |= isOpen && opening is not null;
        if (opening is not null && (isOpen || !isSeen))
            return;

        (opening, isSeen, isDue) = (new() { type = NoInternetDescriptionType.Offline, onFinish = Closed }, false, false);
        screens.PushState<NoInternetPopup>(opening);
    }

    void Closed() => (isClosed, opening) = (true, null);

    static bool IsOpen(StateMachineManager screens)
    {
        foreach (var state in screens.OpenStates)
        {
            if (state is NoInternetPopup)
                return true;
        }

        return false;
    }
}

namespace Porchlight.Ui;

/// <summary>
/// Tells the player once that the game plays offline, as soon as a call to the server has gone unanswered: at the start, or when
/// the server goes away in play. A change of screen that takes the notice away before the player has closed it brings it back;
/// once closed, it comes again only after a call has got through. A popup of a feature that says it cannot be reached tells the
/// same, so while one is up the notice counts as told, and so does a window that has said it.
/// </summary>
public sealed class OfflineNotice : Manager
{
    const double LongestWait = 3;

    NoInternetParam? opening;
    bool wasLost;
    bool isSeen;
    bool isClosed;
    bool isDue;
    double? waitedSince;

    public override void Init() { }

    /// <summary>Tells it also when the server answers, but with nothing that the game can use.</summary>
    public void Tell() => isDue = true;

    /// <summary>Another window has said that the server cannot be reached; the notice counts as told until a call gets through.</summary>
    public void ToldElsewhere()
    {
        if (opening is null)
            (isClosed, isDue) = (true, false);
    }

    protected override void OnUpdate()
    {
        if (!ServerReach.IsLost && !isDue)
        {
            (isClosed, wasLost) = (false, false);
            return;
        }

        // A feature that heard the same failure may be opening its own popup in this frame, which tells it as well.
        if (!wasLost)
        {
            wasLost = true;
            return;
        }

        if (isClosed || Find<StateMachineManager>() is not { } screens)
            return;

        var isOpen = IsOpen(screens);
        if (isOpen && opening is null)
        {
            (isClosed, isDue) = (true, false);
            return;
        }

        isSeen |= isOpen && opening is not null;
        if (opening is not null && isOpen && IsUnderLevel(screens))
        {
            // A level that started just after it opened stands over it, where it cannot be seen: it comes again on top.
            screens.RemoveState<NoInternetPopup>();
            isSeen = false;
        }
        else if (opening is not null && (isOpen || !isSeen))
        {
            return;
        }

        if (IsScreenChanging())
            return;

        (opening, isSeen, isDue, waitedSince) = (new() { type = NoInternetDescriptionType.Offline, onFinish = Closed }, false, false, null);
        screens.PushState<NoInternetPopup>(opening);
    }

    void Closed() => (isClosed, opening) = (true, null);

    static bool IsUnderLevel(StateMachineManager screens)
    {
        foreach (var state in screens.OpenStates)
        {
            if (state is NoInternetPopup)
                return false;
            if (state is States.Minigame)
                return true;
        }

        return false;
    }

    // Pushed over a popup on its way out, the notice would stop it and bring it back; during a loading screen, it would end up
    // under the screen that opens behind it. It waits for either to end, but not for a popup that stays hidden for long.
    bool IsScreenChanging()
    {
        var isChanging = Find<OverlayManager>()?.activeTransition.Exists() == true || Find<PopupStack>()?.IsAnyLeaving == true;
        waitedSince = isChanging ? waitedSince ?? Clock.Time : null;
        return isChanging && Clock.Time - waitedSince < LongestWait;
    }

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

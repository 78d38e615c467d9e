using R3;

namespace Porchlight.Ui;

/// <summary>
/// The one owner of the popup that says the server cannot be reached. A feature that needs the network asks here for it, and the
/// notice that the game plays offline is told once, as soon as a call to the server has gone unanswered while no other was
/// answered (<see cref="ServerReach.IsLost"/>): at the start, or when the server goes away in play. A change of screen that takes the notice away before the player has closed it brings it back;
/// once closed, it comes again only after a call has got through. Once the server answers again after a silence, a notice not yet
/// closed goes by itself, since it would say what is no longer so. A feature's popup tells the same, so it stands in the notice's
/// place, and so does a window that has said it.
/// </summary>
public sealed class OfflineNotice : Manager
{
    // The notice of playing offline, from the moment it is asked for until it has closed or been taken away.
    NoInternetParam? notice;

    // The player has been told since a call last got through.
    bool isTold;

    bool isDue;

    // A single call that fails while others get through raises the notice too, and it stays until closed: only the end of a
    // silence takes it away, or it would come and go with every such call.
    public override void Init() => ServerReach.AnswersAgain.Subscribe(_ => Withdraw()).AddTo(this);

    /// <summary>Tells it also when the server answers, but with nothing that the game can use.</summary>
    public void Tell() => isDue = true;

    /// <summary>Another window has said that the server cannot be reached; the notice counts as told until a call gets through.</summary>
    public void ToldElsewhere()
    {
        if (notice is null)
            (isTold, isDue) = (true, false);
    }

    /// <summary>
    /// Tells the player that what they asked for needs the server. It says what the notice would, so a notice not yet closed
    /// gives way to it.
    /// </summary>
    public void Show(NoInternetDescriptionType type, Action? onFinish = null)
    {
        var screens = Get<StateMachineManager>();
        if (notice is not null)
            TakeAway(screens, notice);
        (isTold, isDue) = (true, false);
        screens.PushState<NoInternetPopup>(new NoInternetParam { type = type, onFinish = onFinish });
    }

    /// <summary>One opening of the popup has closed, whether the player closed it or a change of screen took it away.</summary>
    internal void Finished(NoInternetParam opening)
    {
        if (!ReferenceEquals(opening, notice))
            return;
        notice = null;
        isTold |= opening.isAnswered;
    }

    protected override void OnUpdate()
    {
        if (!ServerReach.IsLost && !isDue)
        {
            isTold = false;
            return;
        }

        if (isTold || Find<StateMachineManager>() is not { } screens)
            return;

        if (notice is not null)
        {
            // A level that started just after it opened stands over it, where it cannot be seen: it comes again on top.
            if (notice.shownIn.Exists() && IsUnderLevel(screens))
                TakeAway(screens, notice);
            return;
        }

        if (IsOpen(screens))
        {
            (isTold, isDue) = (true, false);
            return;
        }

        if (IsScreenChanging())
            return;

        (notice, isDue) = (new() { type = NoInternetDescriptionType.Offline }, false);
        screens.PushState<NoInternetPopup>(notice);
    }

    void Withdraw()
    {
        isDue = false;
        if (notice is { shownIn: var shown } && shown.Exists() && Find<StateMachineManager>() is { } screens)
            TakeAway(screens, notice);
    }

    static void TakeAway(StateMachineManager screens, NoInternetParam opening) =>
        screens.RemoveState(screens.GetStateInstance<NoInternetPopup>(), opening.shownIn);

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

    static bool IsOpen(StateMachineManager screens) => screens.OpenStates.Any(static state => state is NoInternetPopup);

    // Pushed over a popup on its way out, the notice would stop it and bring it back; during a loading screen, it would end up
    // under the screen that opens behind it. It waits for either to end, which each does by itself.
    bool IsScreenChanging() =>
        Find<OverlayManager>()?.activeTransition.Exists() == true || Find<PopupStack>()?.IsAnyHiding == true;
}

/*
 * Decides what the hub shows of the tournament and polls its status while it runs. CheckTournament
 * is the way in: it stops the old timer, then runs the tournament, unlocks it or closes its
 * window. A full tournament opens the window at once, any other puts an icon beside the room. The
 * static RoomGameplay.isTournamentWindowOpen ties the parts together, since the layout here and
 * the window's handling of replies both read it.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>Turns the hub into the tournament's, and back.</summary>
public sealed class MetagameTournamentController : MetagameController
{
    IDisposable? updater;
    TournamentIcon? icon;

    static TournamentManager Tournament => Manager.Get<TournamentManager>();

    RoomGameplayTournamentWindow Window => roomGameplayConnector.tournamentWindow;

    public void CheckTournament()
    {
        // RunTournament starts a new timer, so the old one has to go first, or two would poll side
        // by side.
        StopUpdates();
        if (TournamentManager.IsTournamentEnabled())
            RunTournament();
        else if (Tournament.CanUnlock())
            Unlock();
        else if (Window.Owner.Active)
            QuitTournamentWindow();
    }

    public void StopUpdates() => updater?.Dispose();

    public void OpenTournament()
    {
        // Set before AdaptUIElementsToTournament, which picks its template by this flag.
        RoomGameplay.isTournamentWindowOpen = true;
        Window.Owner.Active = true;
        Window.Init(roomGameplay.metagameMatchThreeController.TryToStartMinigame, QuitTournamentWindow,
            roomGameplayConnector.tournamentTutorial, Tournament.IsFullTournament());
        if (icon.Exists())
            icon.animator.SetTrigger(TournamentIcon.Hide);
        ChangeBackground(showsRoom: !Tournament.IsFullTournament());
        AdaptUIElementsToTournament();
    }

    public void QuitTournamentWindow()
    {
        // Left set, it would make RunBesideRoom open the window again at the next check.
        TournamentManager.hasPlayedTournamentMatch = false;
        if (icon.Exists())
            icon.animator.SetTrigger(TournamentIcon.Show);
        ShowRoom();
    }

    protected override void OnDestroyed()
    {
        // The flag is static and outlives this component, so a hub built later would start with it
        // still set.
        RoomGameplay.isTournamentWindowOpen = false;
        if (UtilScript.isInstance)
            UtilScript.get.tournamentBackground.Active = false;
    }

    void Unlock()
    {
        ChangeBackground(showsRoom: false);
        Tournament.UnlockTournament();
    }

    void RunTournament()
    {
        UpdateTournament();
        updater = Timers.Every(Manager.Get<ModelManager>().misc.GetTournamentUpdateCooldown(), UpdateTournament).AddTo(this);
        // The announcement takes up this whole pass, which opens no window and spawns no icon.
        if (TournamentManager.ShowNewTournamentAvailable)
        {
            TournamentManager.ShowNewTournamentAvailable = false;
            TournamentGenericWindow.Announce(TournamentWindowType.NewLeaderboard);
        }
        else if (Tournament.IsFullTournament())
        {
            OpenTournament();
        }
        else
        {
            RunBesideRoom();
        }
    }

    void RunBesideRoom()
    {
        icon = TournamentIcon.Build().Spawn(roomGameplayConnector.liveOpsIconParent).Require<TournamentIcon>();
        icon.Setup(OpenFromIcon);
        if (!TournamentManager.HasShownItsNotOverWindow)
        {
            ShowRoom();
            roomGameplayConnector.tournamentNotOverTutorial.Init(icon, OpenFromIcon);
            TournamentManager.HasShownItsNotOverWindow = true;
        }
        else if (RoomGameplay.isTournamentWindowOpen || TournamentManager.hasPlayedTournamentMatch)
        {
            OpenTournament();
        }
    }

    void OpenFromIcon()
    {
        OpenTournament();
        // Init has just put up the loading text; null replaces it with the last status, if one is
        // kept, without waiting for the next poll.
        Window.OnTournamentDataReceived(null);
    }

    void UpdateTournament() =>
        BadServer.get.SendTournamentRequest(OnStatus, Window.OnTournamentUpdateRequestFailed, DirectRoutes.CupStatus);

    void OnStatus(TournamentResponse status)
    {
        // The reply can come after the hub is gone or the tournament has ended.
        if (this.Exists() && TournamentManager.IsTournamentEnabled())
            Window.OnTournamentDataReceived(status);
    }

    void ShowRoom()
    {
        RoomGameplay.isTournamentWindowOpen = Window.Owner.Active = false;
        ChangeBackground(showsRoom: true);
        AdaptUIElementsToTournament();
        roomGameplay.buyButtons.ShowBuyButtons();
    }

    void ChangeBackground(bool showsRoom)
    {
        roomGameplay.activeLevel.Enable(showsRoom);
        UtilScript.get.tournamentBackground.Active = !showsRoom;
    }

    void AdaptUIElementsToTournament()
    {
        var (elements, isOpen) = (Manager.Get<MetagameStateManager>(), RoomGameplay.isTournamentWindowOpen);
        roomGameplay.buyButtons.Owner.Active = !isOpen;
        elements.EnableElements(isOpen ? elements.tournamentTemplate : elements.roomGameplayTemplate);
        roomGameplay.metagameUIController.RefreshElements();
        roomGameplay.RefreshNextLevel();
    }
}

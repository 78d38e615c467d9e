using R3;

namespace Porchlight.States;

// The ways into a room and back to the chooser, and the downloads that they need.
public sealed partial class RoomGameplay
{
    public static bool isEnteringRoom { get; private set; }

    /// <summary>Fetches the room first if need be. The hiding and the background are those of the download screen.</summary>
    public static void EnterRoom(int index, Action? onShown = null, bool autoHide = false, Sprite? background = null)
    {
        if (isEnteringRoom || Rooms.GetLevel(index) is not { } room)
            return;

        if (room.GetTemplate() is { } template)
        {
            ShowTransition(onShown, null, CreateRoom(template, index));
            return;
        }

        // By the time the room is ready a popup may stand over the download screen, and a pop would take the popup.
        Action? closeDownload = autoHide ? null : StateMachine.RemoveState<RoomDownloadingState>;
        DownloadRoom(room, downloaded => ShowTransition(onShown, closeDownload, CreateRoom(downloaded, index)), autoHide, background);
    }

    public static void EnterRoom(LevelRepBase view, TransitionActions? transition)
    {
        Rooms.activeLevel = view;
        Rooms.UnlockLevel(view.index);
        ReplaceScreen<RoomGameplay>(new RoomGameplayStartParameter { activeLevel = view, transition = transition });
    }

    public static void ShowTransition(Action? onShown, Action? onFull, LevelRepBase view)
    {
        isEnteringRoom = true;
        var transition = new TransitionActions { showHint = false, onFinish = onShown ?? ShowDailyReward };
        transition.onStart = () => onRoomReady.Take(1).Subscribe(_ => (isEnteringRoom, transition.readyToFinish) = (false, true));
        transition.onFull = _ =>
        {
            onFull?.Invoke();
            EnterRoom(view, transition);
        };
        Manager.Get<OverlayManager>().ShowTransition(transition);

        static void ShowDailyReward()
        {
            if (StateMachine.currentState is not RoomGameplay { IsAbsorbed: true })
                CheckDailyReward();
        }
    }

    public static LevelRepBase CreateRoom(SceneObject template, int index)
    {
        var view = template.Clone().Require<LevelRepBase>();
        view.index = index;
        view.AtCreation();
        return view;
    }

    /// <summary>A new view of a room; null if there is no such room or its bundle is not loaded.</summary>
    public static LevelRepBase? GetLevel(int index) =>
        Rooms.GetLevel(index)?.GetTemplate() is { } template ? CreateRoom(template, index) : null;

    public static void DownloadRoom(LevelData room, Action<SceneObject>? onDownloaded, bool autoHide, Sprite? background) =>
        StateMachine.PushState<RoomDownloadingState>(new RoomDownloadingParameter
        {
            levelData = room,
            onFinish = onDownloaded is null ? null : loaded => onDownloaded(room.GetTemplate() ?? loaded),
            onError = static () => Manager.Get<OfflineNotice>().Show(NoInternetDescriptionType.Room),
            backgroundSprite = background,
            hideWithAnimationOnDownload = autoHide,
        });

    /// <summary>Does nothing for a room that is at hand, and nothing more when the download fails.</summary>
    public static void DownloadRoomInBackground(LevelData room, Action<SceneObject>? onDownloaded)
    {
        if (room.IsIncludedInBuild() || room.GetLevelFromBundle() is not null)
            return;

        var (loadId, start) = (RoomsDownloaderManager.GetRoomLoadId(room.name), Clock.UtcNow);
        MatchStatSender.get.OnRoomDownloadStartEvent(room.name, loadId, background: true);
        room.DownloadAssetBundle(onProgress: null, onError: null, onFinish: bundle =>
        {
            var seconds = (int)Math.Round((Clock.UtcNow - start).TotalSeconds);
            MatchStatSender.get.OnRoomDownloadFinishEvent(room.name, loadId, seconds, background: true);
            if (onDownloaded is not null && room.TemplateIn(bundle) is { } template)
                onDownloaded(template);
        });
    }

    public void DownloadNextRoom()
    {
        if (Model.download.IsBackgroundDownloadEnabled && Rooms.GetLevel(activeLevel.index + 1) is { } next)
            DownloadRoomInBackground(next, null);
    }

    /// <summary>With an action to run there, the chooser opens nothing of its own.</summary>
    public void ReturnToChooser(Action? onSet)
    {
        isLeavingRoom = true;
        connector.tournamentWindow.StopAllRoutines();
        var transition = new TransitionActions { showHint = false };
        transition.onFull = _ =>
        {
            var parameter = new RoomChooserParameter { allowPushingOnStart = onSet is null, onLoaded = activeLevel.Owner.Destroy };
            ReplaceScreen<RoomChooser>(parameter);
            transition.readyToFinish = true;
            onSet?.Invoke();
        };
        Manager.Get<OverlayManager>().ShowTransition(transition);
    }

    // A popup may have opened while the transition was closing, and it is the screen under it that has to go.
    static void ReplaceScreen<T>(StartParameter parameter) where T : State
    {
        if (StateMachine.IsStateInStack(typeof(RoomGameplay)))
            StateMachine.PopStatesUntil<RoomGameplay>();
        else if (StateMachine.IsStateInStack(typeof(RoomChooser)))
            StateMachine.PopStatesUntil<RoomChooser>();
        StateMachine.SetState<T>(parameter);
    }
}

namespace Porchlight.States;

// From the last purchase of a room to the next room.
public sealed partial class RoomGameplay
{
    const float EndMusicFadeSeconds = 0.2f;
    const int SnapshotBlurRadius = 2;
    const int SnapshotBlurPasses = 3;

    bool isLeavingRoom;

    /// <summary>Call whenever a purchase has ended: recounts, and ends the room if that was its last.</summary>
    public void CheckRoomCompletion()
    {
        if (!connector.Exists() || metagameBuildingController.isTaskUnderWay)
            return;

        connector.progressBar.UpdateValue(activeLevel, enableButton: true);
        if (connector.progressBar.GetCurrentProc() < 1)
            return;

        metagameMatchThreeController.CheckAndUnlockNext();
        CheckLevelOutro();
    }

    public void CheckLevelOutro()
    {
        Log.Info("level outro");
        if (connector.progressBar.GetCurrentProc() < 1 || activeLevel.WasOutroShown())
            return;

        if (LevelManager.HasPiecesPutBack(activeLevel.levelData.name) || Rooms.WasPaid(activeLevel.levelData.name))
        {
            FinishFurnishedAgain();
            return;
        }

        activeLevel.OnOutroShown();
        FinishAnimation();
    }

    // Pieces put back have filled the room, or the server has paid it already: the player had finished it before the saved game was
    // lost or in another copy of it. There is no story to tell again, and play goes on in the room that they had come to.
    void FinishFurnishedAgain()
    {
        Rooms.FinishLevelPutBack(activeLevel.index);
        Manager.Get<PlayerDataManager>().SaveCurrentRoom();
        if (Rooms.GetReachedLevel() != activeLevel.index)
            EnterRoom(Rooms.GetReachedLevel());
    }

    /// <summary>A new answer of the targeting service may have put a pack in the room's end slot.</summary>
    public void OnDataFromQuilletReceived() => Manager.Find<OfferpackManager>()?.PrepareLastRoomEndPack();

    public void FinishAnimation()
    {
        isLeavingRoom = true;
        ToggleInput(false);
        metagameUIController.HideConnector();
        Audio.PlayMusic(MusicType.EpisodeEnd, EndMusicFadeSeconds);
        Rooms.FinishLevel(activeLevel.index);
        Manager.Get<PlayerDataManager>().SaveCurrentRoom(static () => Manager.Find<OfferpackManager>()?.PrepareRoomEndPack());
        Rooms.FinishLevelAnimation(ShowRoomReward);
    }

    /// <summary>Moves on from the finished room.</summary>
    public void OnOfferpackShown()
    {
        if (Rooms.GetLevel(activeLevel.index + 1) is not { } next)
        {
            isLeavingRoom = false;
            unfreezeQueue.Enqueue("Return to Chooser", () => ReturnToChooser(null));
            RestartUnfreezeRunner();
        }
        else if (Array.IndexOf(Rooms.seasonsIndexes, next.index) is >= 0 and var season)
        {
            StateMachine.PushState<NewEpisode>(new NewEpisodeParameter { season = season, onShown = () => EnterNewSeason(next) });
        }
        else
        {
            ReturnToChooser(() => FetchIfMissing(next));
        }
    }

    static void FetchIfMissing(LevelData room)
    {
        if (room.GetTemplate() is null)
            DownloadRoom(room, null, autoHide: true, null);
    }

    static Sprite TakeBlurredSnapshot()
    {
        var picture = Texture.CaptureCamera(UtilScript.get.roomCamera, Screen.Width / 2, Screen.Height / 2);
        return TextureBlur.FastBlur(picture, SnapshotBlurRadius, SnapshotBlurPasses).Sprite;
    }

    void ShowRoomReward()
    {
        var reward = Model.rooms.GetReward(activeLevel.levelData.name);
        StateMachine.PushState<LiveOpClaimRewardState>(new SimpleRewardClaim(reward, ShowRoomEndOffer, SimpleRewardClaim.defaultKeys));
    }

    void ShowRoomEndOffer()
    {
        if (Manager.Find<OfferpackManager>()?.TryToShowRoomEndPack(OnOfferpackShown) != true)
            OnOfferpackShown();
    }

    // The snapshot is only for the download screen. Should that fail, the player stays in the finished room.
    void EnterNewSeason(LevelData first)
    {
        isLeavingRoom = false;
        EnterRoom(first.index, background: first.GetTemplate() is null ? TakeBlurredSnapshot() : null);
    }
}

namespace Porchlight.Rooms;

/// <summary>The rooms, and the player's record of each. Here a level is a room, not a board.</summary>
public sealed partial class LevelManager : Manager
{
    const string OutroDueKey = "outro.due";

    readonly OrderedDictionary<int, LevelData> levels = [];

    /// <summary>The view of the room that the player has entered.</summary>
    public LevelRepBase? activeLevel { get; set; }

    /// <summary>The room list; an entry that holds no room definition counts as a room that does not exist.</summary>
    public ResourcesList levelsToLoad => RoomList.Rooms;

    static ModelManager Model => Get<ModelManager>();

    public static string GetPremiumItemString(string roomName, string category, int index) => $"{roomName}.{category}.{index}";

    public override void Init()
    {
        LoadLevels();
        ValidateAllLevelsArePresent();
    }

    public int GetMaxRoomNumber() => Model.misc.GetEnabledRoomsNumber(levelsToLoad.GetLength());

    public int GetLevelCount() => GetMaxRoomNumber();

    /// <summary>Null when there is no such room.</summary>
    public LevelData? GetLevel(int index)
    {
        if (!levels.TryGetValue(index, out var room))
        {
            if (index >= GetLevelCount() || (room = levelsToLoad.LoadAt(index) as LevelData) is null)
                return null;
            levels[index] = room;
        }

        if (index == 0)
            UnlockFirstLevel();
        return room;
    }

    /// <summary>A new, living view of a room; null while its bundle is not loaded.</summary>
    public SceneObject? GetLevelTemplate(int index) => GetLevel(index)?.GetTemplate()?.Clone();

    public int GetFinishedLevels() => CountUpToLast(static record => record.isFinished);

    public int GetUnlockedLevels() => CountUpToLast(static record => record.isUnlocked);

    public string GetUnlockedLevelName() => levels.TryGetValue(GetUnlockedLevels() - 1, out var room) ? room.name : "unknown";

    public void FinishLevel(int index)
    {
        Log.Info($"{index} level is finished");
        records.GetValueOrDefault(index)?.isFinished = true;
    }

    /// <summary>For a room whose last piece has just been paid for. Its reward comes only with the outro.</summary>
    public void FinishLevelAheadOfOutro(int index)
    {
        FinishLevel(index);
        Preferences.SetInt(OutroDueKey, index);
    }

    /// <summary>
    /// Notes the rooms whose reward the server has paid, by its books. Its copy of the rooms may be behind them, as when it lost a
    /// copy that a later start of the saved game never sent again; such a room finishes like one that pieces put back have filled.
    /// </summary>
    public void HearRoomsPaid(IEnumerable<string> rooms) => roomsPaid = rooms.ToHashSet(StringComparer.Ordinal);

    /// <summary>Whether the server has paid the room's reward, as far as this run has heard.</summary>
    public bool WasPaid(string roomName) => roomsPaid.Contains(roomName);

    HashSet<string> roomsPaid = [];

    /// <summary>
    /// For a room that pieces put back have filled. It was finished and its outro played before the saved game was lost, so only
    /// its record follows; its reward is claimed again, which the server pays only if it never did.
    /// </summary>
    public void FinishLevelPutBack(int index)
    {
        FinishLevel(index);
        if (levels.TryGetValue(index, out var room))
        {
            LevelRepresentationCanvas.MarkOutroShown(room.name);
            BadServer.get.OnLevelCompleteReward(room.name);
        }
    }

    /// <summary>The room in which play goes on: the one after the last finished, unless a finished one still owes its outro.</summary>
    public int GetReachedLevel()
    {
        var due = Preferences.GetInt(OutroDueKey, -1);
        return GetLevel(due) is { data.isFinished: true } room && !LevelRepresentationCanvas.WasOutroShown(room.name)
            ? due
            : Math.Max(0, Math.Min(GetFinishedLevels(), GetLevelCount() - 1));
    }

    /// <summary>Unlocks the room after the highest unlocked one.</summary>
    public void UnlockNextLevel() => UnlockLevel(Math.Max(1, GetUnlockedLevels()));

    /// <summary>Does nothing for a room that is open already or does not exist.</summary>
    public void UnlockLevel(int index)
    {
        if (records.GetValueOrDefault(index) is not { isUnlocked: false } record)
            return;

        record.isUnlocked = true;
        Get<PlayerDataManager>().SaveLevels();
        if (levels.TryGetValue(index, out var room))
            MatchStatSender.get.OnEnterNewRoom(room.name);
    }

    /// <summary>Opens every room up to the one after the last finished. Answers whether that one was still locked.</summary>
    public bool ValidatePlayerHasUnlockedLevels()
    {
        var reached = Math.Min(GetFinishedLevels(), records.Count - 1);
        if (reached <= 0)
            return false;

        var wasLocked = records.GetValueOrDefault(reached) is { isUnlocked: false };
        foreach (var (index, record) in records)
            record.isUnlocked |= index <= reached;
        return wasLocked;
    }

    /// <summary>Pays the reward of the room on screen and plays its outro.</summary>
    public void FinishLevelAnimation(Action? onFinish)
    {
        if (activeLevel is not LevelRepresentationCanvas view)
            return;

        PlayOutro(view, onFinish);
        var roomName = view.levelData.name;
        var reward = Model.rooms.GetReward(roomName);
        var finished = BadServer.get.OnLevelCompleteReward(roomName);
        Get<RewardsManager>().GrantRewards(reward, Report.By(finished));
    }

    /// <summary>Gives every room its preview, from the disk or the file server.</summary>
    public void DownloadSprites()
    {
        foreach (var room in Enumerable.Range(0, GetLevelCount()).Select(GetLevel).OfType<LevelData>())
        {
            room.downloadedPreview ??= CDNDownloader.GetResource(room.previewName);
            if (room.downloadedPreview is null)
                CDNDownloader.DownloadResource(room.previewName, picture => room.downloadedPreview = picture);
        }
    }

    static void PlayOutro(LevelRepresentationCanvas view, Action? onFinish)
    {
        var outro = Templates.Load(RoomOutro.TemplatePath).Clone();
        view.GetOutroPhotos(photos =>
        {
            outro.Require<RoomOutro>().Init(photos, () =>
            {
                onFinish?.Invoke();
                outro.Destroy();
            });
            outro.Require<Animator>().SetTrigger("ready");
        });
    }

    int CountUpToLast(Func<LevelRuntimeData, bool> counts)
    {
        var count = 0;
        foreach (var (index, record) in records)
            count = counts(record) ? Math.Max(count, index + 1) : count;
        return count;
    }
}

using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Level;

/// <summary>Keeps the player's progress through the levels and hands out their designs.</summary>
public sealed partial class MinigameManager : Manager
{
    public const string MINIGAME_SAVE_KEY = "minigame_save_key";

    static readonly DataNotice ProgressSetAside = new DataNotice("saving.levels.set.aside",
            "Your level progress could not be read. The server gives back your level; your winning streak starts again.")
        .OrWhenServerLostToo("saving.levels.set.aside.afresh",
            "Your level progress and the server's records could not be read. You start again at level 1, and your winning streak starts again.");
    public const string WAS_LAST_LEVEL_LOOP = "wasLastLevelLoop";

    const string WinStreakTag = "player.win.streak";

    public bool waitForDestroyAnimation;
    public bool loadLevelsAtStart;

    /// <summary>Whether new chips are dealt from the bag, which relents after lost attempts.</summary>
    public bool bagRandomization = true;

    MinigameData currentData = new();

    /// <summary>Raised while more moves are on offer; the rule waits for the player's answer.</summary>
    public bool waitingForNoMoreMoves { get; set; }

    public TargetCounter targetCounter => CounterTemplates.Plain;
    public TargetCounterColor colorTargetCounter => CounterTemplates.Colored;
    public MinigameSounds MinigameSounds => field ??= Owner.Require<MinigameSounds>();

    public int currentLevel { get => currentData.currentLevel; set => currentData.currentLevel = value; }

    /// <summary>Starts over after the last level of the loop.</summary>
    public int currentLoopLevel
    {
        get => currentData.currentLoopLevel;
        set => currentData.currentLoopLevel = value > loopLevels.Count ? 1 : value;
    }

    /// <summary>All wins less all losses.</summary>
    public int winStreak { get => currentData.winStreak; set => currentData.winStreak = value; }

    /// <summary>Wins in a row or, when negative, losses in a row. It passes through 0 on turning.</summary>
    public int realWinStreak { get => currentData.realWinStreak; set => currentData.realWinStreak = value; }

    public bool gameStarted { get => currentData.gameStarted; set => currentData.gameStarted = value; }

    static MinigameModel Model => Get<ModelManager>().minigame;

    public override void Init()
    {
        Load();
        LoadLevelMap();
        firecrackerPriorities = FirecrackerPriorities.Load().ToDictionary();
        Get<ModelManager>().OnModelDownloadedAction += model => waitForDestroyAnimation = model.misc.IsMinigameLagEnabled();
    }

    public void OnMinigameStarted()
    {
        gameStarted = true;
        Save();
    }

    public void OnSuccess()
    {
        winStreak++;
        realWinStreak = realWinStreak < 0 ? 0 : realWinStreak + 1;
        CloseLevel();
    }

    public void BreakWinstreak()
    {
        winStreak--;
        realWinStreak = realWinStreak > 0 ? 0 : realWinStreak - 1;
        Find<LiveOpsManager>()?.ResetToLastCheckpoint();
        CloseLevel();
    }

    /// <summary>Counts a level that was left by closing the game as lost.</summary>
    public void BreakWinstreakOnGameExit()
    {
        if (gameStarted)
            BreakWinstreak();
    }

    public void Save() => Preferences.SetString(MINIGAME_SAVE_KEY, JsonConvert.SerializeObject(currentData));

    public void Load() => currentData = ReadStored<MinigameData>(MINIGAME_SAVE_KEY, ProgressSetAside) ?? new();

    protected override void OnUpdate() => CheckIfLevelMapDirty();

    /// <summary>Null for a missing value, and for an unreadable one, which is kept under another key and told of when it matters.</summary>
    static T? ReadStored<T>(string key, DataNotice? told = null) where T : class
    {
        var json = Preferences.GetString(key);
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException exception)
        {
            var keptAs = $"{key}.unreadable";
            Log.Error($"The preference \"{key}\" is unreadable, and was set aside in the saved game as \"{keptAs}\": {exception.Message}");
            Preferences.SetString(keptAs, json);
            if (told is { } notice)
                DataNotices.Post(notice.KeptAt(KeptCopy.InSavedGame()));
            return null;
        }
    }

    void CloseLevel()
    {
        gameStarted = false;
        Find<PushNotificationManager>()?.AddTag(WinStreakTag, realWinStreak.ToString(CultureInfo.InvariantCulture));
        Save();
    }

    /// <summary>The saved progress.</summary>
    public sealed class MinigameData
    {
        public int currentLevel = 1;
        public int currentLoopLevel = 1;
        public int winStreak;
        public int realWinStreak;
        public bool gameStarted;
    }
}

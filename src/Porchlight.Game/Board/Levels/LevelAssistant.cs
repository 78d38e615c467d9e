using R3;

namespace Porchlight.Board;

/// <summary>Turns level files into records: one by its name, or all of them at once.</summary>
public sealed class LevelAssistant : SceneAssistant<LevelAssistant>
{
    const float SliceSeconds = 0.05f;

    readonly Subject<bool> readyToStart = new();

    public bool loadedLevels { get; private set; }

    /// <summary>Every level, in order and numbered from 1, once all have been loaded.</summary>
    public List<LevelDesign> designs { get; private set; } = [];

    public Dictionary<string, LevelDesign> nameToDesign { get; private set; } = [];

    /// <summary>By the numbers in the files, which may differ from those in <see cref="designs"/>.</summary>
    public Dictionary<int, LevelDesign?> indexToDesign { get; private set; } = [];

    public Observable<bool> readyToStartEvent => readyToStart;

    /// <summary>The downloaded level of that name, else the built-in one; null when there is neither or the file is empty.</summary>
    /// <exception cref="FormatException">The file is malformed.</exception>
    public LevelDesign? LoadDesignFromResources(string fileName) =>
        (LevelFiles.ReadLaunched(fileName) ?? LevelFiles.ReadDownloaded(fileName) ?? LevelFiles.ReadBuiltIn(fileName))
        is { Length: > 0 } text
            ? LevelDesign.Parse(text, fileName)
            : null;

    /// <summary>The built-in level of that name, whatever has been downloaded.</summary>
    /// <exception cref="FormatException">The file is malformed.</exception>
    public LevelDesign? LoadForEditing(string fileName)
    {
        if (LevelFiles.ReadBuiltIn(fileName) is { } text)
            return LevelDesign.Parse(text, fileName);

        Log.Error($"Levels/{fileName} no file at");
        return null;
    }

    /// <summary>Has a bot play every level that starts from now on.</summary>
    public static void RunAI()
    {
        Project.onLevelStart.Add(StartBot);
        Preferences.DeleteKey("TestLevelAI");
    }

    public static void TestLevel(LevelDesign design)
    {
        SessionAssistant.main.StartSession(design);
        Preferences.DeleteKey("TestLevel");
    }

    public LevelDesign? GetDesign(int number) => designs.ElementAtOrDefault(number - 1);

    public void UpdateNumbers()
    {
        foreach (var (index, design) in designs.Index())
            design.number = index + 1;
    }

    public void LoadAllLeves() => StartRoutine(LoadLevels());

    public IEnumerator LoadAllLevelsAtPath(Action? callback = null)
    {
        (designs, nameToDesign, indexToDesign) = ([], [], []);
        yield return LoadLevels();
        callback?.Invoke();
    }

    /// <summary>Loads every level, spread over frames. A malformed one is logged and ends the load before it is ready.</summary>
    public IEnumerator LoadLevels()
    {
        var loaded = new List<LevelDesign>();
        var gate = new DelayedAccess(SliceSeconds);
        foreach (var (path, text) in LevelFiles.ReadAll())
        {
            if (ParseOrLog(text, path) is not { } design)
                yield break;

            loaded.Add(design);
            nameToDesign[design.name] = design;
            indexToDesign[design.number] = design;
            if (gate.GetAccess())
                yield return null;
        }

        designs = [.. loaded.OrderBy(design => design.number)];
        UpdateNumbers();
        loadedLevels = true;
        readyToStart.OnNext(true);
    }

    protected override void OnCreated() => UtilScript.onManagersCreated.Subscribe(_ => AtStart()).AddTo(this);

    static LevelDesign? ParseOrLog(string text, string path)
    {
        try
        {
            return LevelDesign.Parse(text, path);
        }
        catch (FormatException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    static void StartBot()
    {
        var session = SessionInfo.current;
        if (AIPlayer.Create(session) is { } bot)
            session.rule.StartRoutine(bot.Work(session));
        else
            Log.Error("AI player is not implemented for this kind of levels");
    }

    void AtStart()
    {
        if (Manager.Find<MinigameManager>() is not { loadLevelsAtStart: true } progress)
            return;

        LoadAllLeves();
        progress.indexToDesign = indexToDesign;
    }
}

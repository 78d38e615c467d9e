namespace Porchlight.Level;

public sealed partial class MinigameManager
{
    /// <summary>Raised, from any thread, when new level files have been unpacked.</summary>
    public volatile bool levelMapDirty;

    LevelMap numberedLevels = new([]);
    LevelMap loopLevels = new([]);

    public static int biggestIndexInLevelMap { get; private set; }

    public bool levelMapLoaded { get; private set; }
    public Dictionary<int, LevelDesign?> indexToDesign { get => numberedLevels.Designs; set => numberedLevels.Designs = value; }
    public int MaxLevelNumber => Math.Clamp(Model.maxMinigameLevel, 0, biggestIndexInLevelMap);

    // A package that the settings ask for and that is not here yet: the campaign, as the server plays it, ends past these levels.
    bool isAnyPackageMissing;

    /// <summary>
    /// True once every numbered level is won, and the loop levels take over. Never while a package of the campaign is missing,
    /// since the server plays its levels before the loop: the player is then at the end of the levels that are here.
    /// </summary>
    public bool IsTooHigh() => currentLevel > MaxLevelNumber && !isAnyPackageMissing;

    public void CheckLevelMap()
    {
        if (!levelMapLoaded)
            LoadLevelMap();
    }

    public void CheckIfLevelMapDirty()
    {
        if (!levelMapDirty)
            return;

        levelMapDirty = false;
        LoadLevelMap();
    }

    public LevelDesign? GetDesignAt(int number)
    {
        PrepareToPlay();
        return numberedLevels.GetDesign(number);
    }

    public LevelDesign? GetLoopDesignAt(int number)
    {
        PrepareToPlay();
        return loopLevels.GetDesign(number);
    }

    /// <summary>The current level, or its easier variant when that is due.</summary>
    public LevelDesign? GetDesign()
    {
        if (GetDesignAt(currentLevel) is { } design)
            return GetNextLevelVariant(design, design.number);

        Log.Error("level is null");
        return null;
    }

    public LevelDesign? GetLoopDesign()
    {
        if (GetLoopDesignAt(currentLoopLevel) is { } design)
            return GetNextLevelVariant(design, design.number);

        Log.Error("level is null. Will use 1 level from the loop and reset current loop level to 1");
        currentLoopLevel = 1;
        return GetLoopDesignAt(1);
    }

    /// <summary>The current level if it has been loaded; this never loads it.</summary>
    public LevelDesign? GetCurrentLevelDesign() => indexToDesign.GetValueOrDefault(currentLevel);

    public bool IsCurrentLevelThis(string name) =>
        GetCurrentLevelDesign()?.name.Equals(name, StringComparison.OrdinalIgnoreCase) ?? false;

    public LevelDesign? GetDesignByFilename(string fileName) => LevelMap.LoadDesign(fileName);

    /// <summary>Follows the chain of easier variants for as long as each has been lost often enough.</summary>
    public LevelDesign GetNextLevelVariant(LevelDesign design, int number)
    {
        var followed = new HashSet<string>();
        while (HasExceededAttempts(design)
            && design.childVariant is { Length: > 0 } file
            && followed.Add(file)
            && GetDesignByFilename(file) is { } variant)
        {
            design = variant;
            design.number = number;
        }

        return design;
    }

    public bool HasExceededAttempts(LevelDesign design) => GetAttempsForLevel(design.fileName) >= design.losingAttempts;

    static IEnumerable<LevelInfo> ReadPackageMaps() =>
        Find<LevelDownloadManager>() is { } downloads ? downloads.InstalledPackages().SelectMany(downloads.LoadABLevelMap) : [];

    void LoadLevelMap()
    {
        isAnyPackageMissing = Find<LevelDownloadManager>()?.IsAnyPackageMissing() ?? false;
        numberedLevels = new([.. LevelMap.Read("levelMap"), .. ReadPackageMaps()]);
        loopLevels = new(LevelMap.Read("loopLevelMap"));
        biggestIndexInLevelMap = Math.Max(numberedLevels.LastNumber, loopLevels.LastNumber);
        levelMapLoaded = true;
    }

    void PrepareToPlay()
    {
        CheckLevelMap();
        ChipBag.active = bagRandomization;
    }

    /// <summary>One entry of a level map.</summary>
    public sealed record LevelInfo(string levelName, int levelNumber, string fileName)
    {
        public string? bucket { get; init; }
    }
}

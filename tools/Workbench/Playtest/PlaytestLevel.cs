namespace Porchlight.Workbench;

/// <summary>
/// A level to try: one of the campaign by its number, or any file, with the score that earns its superstar; or a random level that
/// mixes the blockers, a new one for each seed.
/// </summary>
record PlaytestLevel(int Number, string Name, bool IsHard, string? File, int RequiredPoints, bool IsMixed = false)
{
    public static PlaytestLevel Mixed { get; } = new(0, "mixed", false, null, int.MaxValue, IsMixed: true);

    /// <summary>The options that select this level alone.</summary>
    public string Selector => IsMixed ? "--mixed" : File is null ? $"--levels {Number}" : $"--file \"{File}\"";

    /// <summary>The campaign's levels within a range. It needs fresh statics, as do the other methods.</summary>
    public static List<PlaytestLevel> InCampaign(int first, int last)
    {
        TestGame.Start().UntilLevelsInstalled().LoadBoardScene();
        var numbers = Enumerable.Range(1, Math.Min(last, MinigameManager.biggestIndexInLevelMap)).Where(number => number >= first);
        return [.. numbers.Select(number => Describe(LoadNumbered(number), number, file: null))];
    }

    public static List<PlaytestLevel> InFiles(string[] files)
    {
        TestGame.Start().LoadBoardScene();
        return [.. from file in files let design = LoadFile(file) select Describe(design, design.number, file)];
    }

    public PlayResult Try(int seed)
    {
        var game = TestGame.Start(new() { Seed = seed }).UntilLevelsInstalled().LoadBoardScene();
        game.FrameSeconds = Clock.LongestStep;
        if (IsMixed)
            return game.AutoPlay(MixedLevels.Generate(seed));
        return game.AutoPlay(File is null ? LoadNumbered(Number) : LoadFile(File));
    }

    static PlaytestLevel Describe(LevelDesign design, int number, string? file)
    {
        var isHard = Manager.Get<ModelManager>().levels.GetMinigameType(design.name.ToUpperInvariant());
        return new(number, file is null ? design.name : Path.GetFileName(file), isHard, file, design.RequiredPoints);
    }

    static LevelDesign LoadNumbered(int number) =>
        Manager.Get<MinigameManager>().GetDesignAt(number) ?? throw new InvalidDataException($"Level {number} is missing or unreadable.");

    static LevelDesign LoadFile(string file) => LevelDesign.Parse(System.IO.File.ReadAllText(file), Path.GetFileName(file));
}

namespace Porchlight.Engine;

/// <summary>A sound or a piece of music. Loading only reads its recipe; the samples are made on a worker, if they can be heard.</summary>
public sealed class AudioClip : Asset
{
    const string Extension = ".sound";
    const string InstrumentsPath = "sounds/instruments.txt";

    // Effects must be ready the moment they are played. Music is large and fades in, so it can wait until it is wanted.
    const float LongestPreparedAhead = 10;

    static readonly Dictionary<string, AudioClip> loaded = [];

    volatile short[]? samples;
    Task? rendering;

    AudioClip(string name, string text)
    {
        Name = name;
        Recipe = new RecipeReader(name, SharedInstruments).Read(text);
        Length = Recipe.Length;
        if (AudioOutput.Mix is not null && Length <= LongestPreparedAhead)
            Prepare();
    }

    /// <summary>The file's name, without folder or extension.</summary>
    public string Name { get; }

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length { get; }

    internal Recipe Recipe { get; }

    /// <summary>Interleaved stereo; null until rendered.</summary>
    internal short[]? Samples => samples;

    static IReadOnlyDictionary<string, Instrument> SharedInstruments =>
        field ??= RecipeReader.ReadInstruments(InstrumentsPath, Resources.ReadText(InstrumentsPath));

    /// <summary>The clip at a path such as "sounds/button_click" or "music/title".</summary>
    public static AudioClip Load(string path)
    {
        if (!loaded.TryGetValue(path, out var clip))
            loaded[path] = clip = new(Path.GetFileName(path), Resources.ReadText(path + Extension));
        return clip;
    }

    /// <summary>The numbered takes of a sound: "sounds/match" gives match_01, match_02 and so on.</summary>
    public static AudioClip[] LoadTakes(string path)
    {
        var others = Enumerable.Range(2, 98).Select(take => $"{path}_{take:00}").TakeWhile(take => Resources.Exists(take + Extension));
        return [Load($"{path}_01"), .. others.Select(Load)];
    }

    public static AudioClip[] LoadAll(string folder) =>
        [.. Resources.FilesIn(folder, "*" + Extension).Select(file => Load(file[..^Extension.Length]))];

    /// <exception cref="FormatException">The recipe has a mistake; the message gives its line.</exception>
    public static AudioClip FromRecipe(string name, string text) => new(name, text);

    public override string ToString() => Name;

    internal Task Prepare() => rendering ??= Task.Run(Render);

    void Render()
    {
        try
        {
            samples = Synthesiser.Render(Recipe, AudioOutput.SampleRate);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}

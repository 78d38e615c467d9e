/*
 * Keeps sound clips in a dictionary by name. With loadAllClipsOnInit set, Init reads the whole
 * folder and later lookups use only the dictionary; otherwise each clip is loaded and kept when
 * first asked for.
 */
namespace Porchlight.App;

/// <summary>Finds the clips of content/sounds by name.</summary>
public sealed class ClipsManager : Manager
{
    const string Folder = "sounds";

    public bool loadAllClipsOnInit = true;

    readonly Dictionary<string, AudioClip> pairs = [];

    public override void Init()
    {
        if (loadAllClipsOnInit)
            LoadAudioClips();
    }

    public void LoadAudioClips()
    {
        foreach (var clip in AudioClip.LoadAll(Folder))
            pairs[clip.Name] = clip;
        if (pairs.Count == 0)
            Log.Warning("No audio clips in Resources/Audio");
    }

    /// <summary>
    /// The dictionary is case-sensitive, so a clip asked for by enum needs a lower-case file name:
    /// Click looks for "click".
    /// </summary>
    public AudioClip? GetClipFor(Enum name) => GetClipFor(name.ToString().ToLowerInvariant());

    public AudioClip? GetClipFor(string name)
    {
        var clip = pairs.GetValueOrDefault(name) ?? (loadAllClipsOnInit ? null : AddAudioClip(name));
        if (clip is null)
            Log.Warning($"Can't find sound {name}");
        return clip;
    }

    public AudioClip? AddAudioClip(string name) =>
        Resources.Exists($"{Folder}/{name}.sound") ? pairs[name] = AudioClip.Load($"{Folder}/{name}") : null;
}

/*
 * Plays music and effects and keeps the player's volumes. Init collects the effect sources and
 * starts a routine that restores the saved volumes and then sets isReady, which PlayMusicWhenReady
 * waits for. Music alternates between two sources, one fading out as the other fades in. Effects
 * share the fixed pool below clipsSourcesParent, while each loop gets a source of its own that
 * lives until DestroyDynamic.
 */
namespace Porchlight.App;

/// <summary>Plays all sound: cross-fading music, effects from a small pool of sources, and loops that fade in and out.</summary>
public sealed class AudioManager : Manager
{
    const int musicSourcesCount = 2;

    // Takes of one sound differ only in their last two characters.
    const int TakeSuffixLength = 2;

    public required AudioMixer mixer;
    public required AudioMixerGroup effectMixer;
    public required SceneObject clipsSourcesParent;
    public required AudioSource[] musicSources;
    public required AudioClip[] clips;
    public required AudioClip[] music;

    List<AudioSource> clipsSources = [];
    int currentMusicSource;
    /// <summary>
    /// The pool's next source to take over, going round in a circle.
    /// </summary>
    int currentClipsSource;

    public bool isReady { get; private set; }

    /// <summary>
    /// Serves as both the mixer's parameter name and the preference key, such as "Music.Volume", so
    /// renaming an enum member also loses the saved value.
    /// </summary>
    public static string GetKey(AudioType type, AudioParameter parameter) => $"{type}.{parameter}";

    public override void Init()
    {
        RestoreMixers();
        clipsSources = clipsSourcesParent.FindAllInChildren<AudioSource>();
    }

    public void RestoreMixers() => StartRoutine(RestoreVolumes());

    public void ChangeVolume(AudioType type, float volume)
    {
        // The mixer works in decibels, while the preferences keep the plain gain, which GetValue
        // hands back.
        mixer.SetParameter(GetKey(type, AudioParameter.Volume), Decibels.FromGain(volume));
        SetValue(type, AudioParameter.Volume, volume);
    }

    public float GetValue(AudioType type, AudioParameter parameter, float fallback) =>
        Preferences.GetFloat(GetKey(type, parameter), fallback);

    public void SetValue(AudioType type, AudioParameter parameter, float value) => Preferences.SetFloat(GetKey(type, parameter), value);

    public AudioClip? GetMusic(MusicType type) => GetMusic((int)type);

    /// <summary>
    /// An index outside the array gives null: MusicType.Null is 9, just past the nine tracks, and
    /// so stands for silence.
    /// </summary>
    public AudioClip? GetMusic(int index) => music.ElementAtOrDefault(index);

    public void PlayMusic(MusicType type, float fadeSeconds)
    {
        var current = musicSources[currentMusicSource];
        // Asking for the track that is already current must not restart it.
        if (current.Clip == GetMusic(type))
            return;

        currentMusicSource = (currentMusicSource + 1) % musicSourcesCount;
        var next = musicSources[currentMusicSource];
        next.Clip = GetMusic(type);
        next.Play();
        Fade(current, 0, fadeSeconds);
        Fade(next, 1, fadeSeconds);
    }

    public void PlayMusicWhenReady(MusicType type, float fadeSeconds)
    {
        StartRoutine(WhenReady());

        IEnumerator WhenReady()
        {
            while (!isReady)
                yield return Wait.EndOfFrame;
            PlayMusic(type, fadeSeconds);
        }
    }

    public void Play(ClipType type) => Play(clips[(int)type]);

    public void Play(IReadOnlyList<AudioClip>? takes, float volume = 1)
    {
        if (takes is { Count: > 0 })
            Play(Chance.Sound.Pick(takes), volume);
    }

    /// <summary>Cuts off another take of the same sound, or else the oldest effect.</summary>
    public void Play(AudioClip? clip, float volume = 1)
    {
        if (clip is null)
            return;

        // Init must have filled the pool, since the step below divides by its count.
        var index = FindSourceOf(clip) ?? currentClipsSource;
        // Moves on only when the circle's own source is used, so that the next new sound does not
        // cut this one off; with 12 sources, 11 is followed by 0.
        if (index == currentClipsSource)
            currentClipsSource = (currentClipsSource + 1) % clipsSources.Count;

        var source = clipsSources[index];
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
    }

    /// <summary>Plays the sound file at a path below the content, such as "sounds/coin_01".</summary>
    public void PlaySound(string path, float volume = 1) => Play(AudioClip.Load(path), volume);

    public AudioSource PlayDynamic(AudioClip? clip, float fadeSeconds)
    {
        // Starts silent and stays outside the pool, so effects never take it over; the caller
        // keeps the source and ends it with DestroyDynamic.
        var source = Owner.Add(new AudioSource { Group = effectMixer, Loop = true, Clip = clip, Volume = 0 });
        source.Play();
        Fade(source, 1, fadeSeconds);
        return source;
    }

    public void DestroyDynamic(AudioSource source, float fadeSeconds) => Fade(source, 0, fadeSeconds).Then(source.DestroyComponent);

    // An earlier, longer fade would otherwise outlast this one and undo it.
    static Tween Fade(AudioSource source, float volume, float seconds)
    {
        source.KillTweens();
        return Tween.Value(source, source.Volume, volume, seconds, value => source.Volume = value, Ease.InOutQuad);
    }

    /// <summary>
    /// "coin_01" and "coin_02" both give "coin_"; Math.Max keeps the length from going below zero
    /// for a one-character name.
    /// </summary>
    static ReadOnlySpan<char> SoundOf(AudioClip clip) => clip.Name.AsSpan(0, Math.Max(0, clip.Name.Length - TakeSuffixLength));

    int? FindSourceOf(AudioClip clip)
    {
        for (var i = 0; i < clipsSources.Count; i++)
        {
            // A source that has finished still holds its clip, so it matches too and is used
            // again.
            if (clipsSources[i].Clip is { } other && SoundOf(other).Equals(SoundOf(clip), StringComparison.OrdinalIgnoreCase))
                return i;
        }

        return null;
    }

    IEnumerator RestoreVolumes()
    {
        yield return Wait.EndOfFrame;
        // A type with nothing saved starts at full gain, 1, and ChangeVolume writes that value
        // back to the preferences.
        foreach (var type in Enum.GetValues<AudioType>())
            ChangeVolume(type, GetValue(type, AudioParameter.Volume, 1));
        isReady = true;
    }
}

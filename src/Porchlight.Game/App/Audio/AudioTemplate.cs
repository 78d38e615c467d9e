namespace Porchlight.App;

/// <summary>The game's mixer, sources and music.</summary>
public static class AudioTemplate
{
    const int EffectSources = 12;

    static readonly AudioMixer mixer = new(VolumeOf(AudioType.Master));
    static readonly AudioMixerGroup musicGroup = mixer.AddGroup(nameof(AudioType.Music), VolumeOf(AudioType.Music));

    // In the order of MusicType.
    static readonly string[] tracks =
    [
        "chooser", "gameplay", "minigame-normal", "minigame-hard", "minigame-normal-win", "minigame-hard-win",
        "lost", "title", "episode-end",
    ];

    /// <summary>A source that plays by itself belongs in this group, or the sound switch does not reach it.</summary>
    public static AudioMixerGroup Effects { get; } = mixer.AddGroup(nameof(AudioType.Effects), VolumeOf(AudioType.Effects));

    /// <summary>The small sounds of buttons and counters. They are effects too, so that the sound switch reaches them.</summary>
    public static AudioMixerGroup Ui { get; } = mixer.AddGroup("UI", MixersManager.MainVolumeParameter, Effects);

    public static AudioMixer Mixer => mixer;

    public static SceneObject Build() => new SceneObject(nameof(AudioManager))
        .Containing(
            new SceneObject("Music").With(MusicSource(), out var first).With(MusicSource(), out var second),
            new SceneObject("Effects").With([.. Enumerable.Range(0, EffectSources).Select(_ => new AudioSource { Group = Effects })])
                .Out(out var pool))
        .With(new AudioManager
        {
            mixer = mixer,
            effectMixer = Effects,
            clipsSourcesParent = pool,
            musicSources = [first, second],
            clips = [AudioClip.Load("sounds/button_click")],
            music = [.. tracks.Select(track => AudioClip.Load($"music/{track}"))],
        });

    static AudioSource MusicSource() => new() { Group = musicGroup, Loop = true, Volume = 0 };

    static string VolumeOf(AudioType type) => AudioManager.GetKey(type, AudioParameter.Volume);
}

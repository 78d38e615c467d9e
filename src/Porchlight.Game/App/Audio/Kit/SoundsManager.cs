namespace Porchlight.App;

/// <summary>Plays <see cref="Sound"/>s, as many at a time as are asked for.</summary>
public sealed class SoundsManager : Manager
{
    const string KEY_SOUND_ENABLED = "settings.sounds.enabled";

    public required AudioMixer mixer;

    /// <summary>Takes the sounds that name no group, which would otherwise bypass the player's sound switch.</summary>
    public required AudioMixerGroup masterMixerGroup;

    /// <summary>Switches all that the game plays, the music too.</summary>
    public bool soundEnabled
    {
        get => AudioOutput.Volume > 0;
        set
        {
            AudioOutput.Volume = value ? 1 : 0;
            PreferencesHelper.SetBool(KEY_SOUND_ENABLED, value);
        }
    }

    SoundsQueue soundsQueue => field ??= new(Owner);

    public override void Init() => soundEnabled = Preferences.GetInt(KEY_SOUND_ENABLED, 1) == 1;

    public void PlaySound(Sound sound)
    {
        if (sound.clip is null)
            return;

        var source = soundsQueue.RegisterNewSourceToPlay();
        sound.ApplyConfigToSource(source);
        source.Group ??= masterMixerGroup;
        source.Play();
    }

    public bool IsPlayingClip(AudioClip clip) => soundsQueue.IsPlayingClip(clip);

    protected override void OnFixedStep() => soundsQueue.UnregisterNonPlayingSources();
}

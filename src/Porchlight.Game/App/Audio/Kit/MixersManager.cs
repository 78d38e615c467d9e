/*
 * Reads and sets the interface volume on the mixer owned by SoundsManager, which therefore has to
 * exist before any of these members is used. Nothing is stored here.
 */
namespace Porchlight.App;

/// <summary>The mixer group of the interface's sounds, and their volume.</summary>
public sealed class MixersManager : Manager
{
    public const string MainVolumeParameter = "mainVolume";

    public AudioMixerGroup uiMixerGroup => AudioTemplate.Ui;

    /// <summary>In decibels.</summary>
    public float mainVolume
    {
        get => Mixer.GetParameter(MainVolumeParameter) ?? 0;
        set => Mixer.SetParameter(MainVolumeParameter, value);
    }

    public bool mainMuted
    {
        get => mainVolume != 0;
        // Unmuting sets 0 decibels, which is unchanged loudness, and not the level from before.
        set => mainVolume = value ? Decibels.Silence : 0;
    }

    static AudioMixer Mixer => Get<SoundsManager>().mixer;

    public override void Init() { }

    public void MuteMain() => mainMuted = true;

    public void UnmuteMain() => mainMuted = false;

    public void SwapMainMute() => mainMuted = !mainMuted;
}

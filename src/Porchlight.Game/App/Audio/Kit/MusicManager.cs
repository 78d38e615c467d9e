/*
 * Fades one music source towards a target volume. Play and Stop only record the target and the
 * time, and OnUpdate then moves the volume and starts or stops the source as it leaves or reaches
 * zero.
 */
namespace Porchlight.App;

/// <summary>Fades the one source on its object in and out. The game's own music is played by <see cref="AudioManager"/>.</summary>
public sealed class MusicManager : Manager
{
    public float maxVolume = 0.234f;
    public float volumeChangeDuration = 2.5f;

    float volumeChangeStartTime;
    float lastTargetVolume;
    float targetVolume;

    AudioSource source => field ??= Owner.Require<AudioSource>();

    public override void Init() => source.Volume = lastTargetVolume = targetVolume = 0;

    public void Play() => FadeTo(maxVolume);

    public void Stop() => FadeTo(0);

    public bool IsPlaying() => source.IsPlaying;

    protected override void OnUpdate()
    {
        if (source.Volume == targetVolume)
            return;

        // After 1.25 of 2.5 seconds the share is 0.5, so a fade from 0 to 0.234 stands at 0.117.
        // The clamp makes it end exactly on the target, where the check above stops the work.
        var share = Math.Clamp((Clock.RealTime - volumeChangeStartTime) / volumeChangeDuration, 0, 1);
        source.Volume = float.Lerp(lastTargetVolume, targetVolume, share);
        if (source is { Volume: > 0, IsPlaying: false })
            source.Play();
        else if (source is { Volume: 0, IsPlaying: true })
            source.Stop();
    }

    void FadeTo(float volume) => (lastTargetVolume, targetVolume, volumeChangeStartTime) = (targetVolume, volume, Clock.RealTime);
}

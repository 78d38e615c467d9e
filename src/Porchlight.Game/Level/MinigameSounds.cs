namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>The sounds of a level that belong to no board object.</summary>
public sealed class MinigameSounds : Component
{
    public void PlayMoveChipFailAudio() => Manager.Find<AudioManager>()?.Play(AudioClip.LoadTakes("sounds/swap_back"));

    public void PlayChipHintAudio(ContentAnimator animator) { }

    public void StopPlaySoundPeriodically() { }
}

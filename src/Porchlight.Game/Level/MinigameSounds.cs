/*
 * Holds the clips for hints, moves, goals and level completion and plays them through the shared
 * AudioManager. A chip hint sounds once at once and then repeats from a routine, which ends when
 * the hint's animator stops or is destroyed, or when StopPlaySoundPeriodically is called.
 */
namespace Porchlight.Level;

/// <summary>The sounds of a level that belong to no board object.</summary>
public sealed class MinigameSounds : Component
{
    const float FirstHintVolume = 0.5f;
    const float LevelCompleteVolume = 2;

    public AudioClip? chipHintAudio = AudioClip.Load("sounds/hint_01");
    public AudioClip? showGoalsAudio = AudioClip.Load("sounds/whoosh_01");
    public AudioClip? moveChipAudio = AudioClip.Load("sounds/swap_01");
    public AudioClip? moveChipFailAudio = AudioClip.Load("sounds/swap_back_01");

    /// <summary>Of several, the last is never played.</summary>
    public List<AudioClip> levelCompleteSounds = [AudioClip.Load("sounds/sparkle_01")];

    Routine? hintRepeatRoutine;

    static AudioManager audioManager => Manager.Get<AudioManager>();

    public void PlayChipHintAudio(ContentAnimator animator)
    {
        if (chipHintAudio is null)
            return;

        audioManager.Play(chipHintAudio, FirstHintVolume);
        // Kept so that the repetition can be stopped from outside, before the animation ends by
        // itself.
        hintRepeatRoutine = StartRoutine(PlaySoundPeriodically(animator));
    }

    public void StopPlaySoundPeriodically() => hintRepeatRoutine?.Stop();

    public void PlayShowGoalsAudio() => audioManager.Play(showGoalsAudio);

    public void PlayMoveChipAudio() => audioManager.Play(moveChipAudio);

    public void PlayMoveChipFailAudio() => audioManager.Play(moveChipFailAudio);

    public void PlayLevelCompleteSound()
    {
        // An empty list plays nothing; with a single clip both bounds are 0, so that one is
        // chosen.
        if (levelCompleteSounds.Count > 0)
            audioManager.Play(levelCompleteSounds[Chance.Sound.Range(0, levelCompleteSounds.Count - 1)], LevelCompleteVolume);
    }

    // A hint may pulse for as long as the player waits, so the wait is kept while the clip keeps its length.
    IEnumerator PlaySoundPeriodically(ContentAnimator animator)
    {
        (float Seconds, Wait Wait)? period = null;
        while (IsPlaying())
        {
            var seconds = animator.GetCurrentAnimation()?.Length ?? 0;
            // The period starts as null, which differs from any length, so the first pass makes a
            // wait even for a length of 0.
            if (period?.Seconds != seconds)
                period = (seconds, Wait.Seconds(seconds));
            yield return period.Value.Wait;
            // The hint may have ended or been destroyed during the wait, so it is checked again
            // before the sound.
            if (IsPlaying())
                audioManager.Play(chipHintAudio);
        }

        bool IsPlaying() => animator.Exists() && animator.IsPlaying();
    }
}

namespace Porchlight.Rules;

/// <summary>The steps that the destroy sequences of all chips share.</summary>
public static class ChipDestruction
{
    /// <summary>Whether chips stay, and hold the others up, until their destruction has played.</summary>
    public static bool WaitsForAnimation => Manager.Find<MinigameManager>() is { waitForDestroyAnimation: true };

    /// <summary>Counts the chip for the score and, unless it was forced, for live events.</summary>
    public static void CountDestruction(this IChip chip, bool isForced)
    {
        if (!isForced)
            SessionInfo.current.AddPossibleLiveOps(chip.StatName);
        SessionInfo.current.AddScorePoint();
    }

    public static void PlayDestruction(this ISlotContent content)
    {
        Manager.Find<AudioManager>()?.Play(content.destroy);
        content.animator?.Play(ContentClip.Destroying);
    }

    /// <summary>The end of a destroy sequence: as long as its animation, or else one frame.</summary>
    public static IEnumerator ClosingWait(this ISlotContent content)
    {
        if (!WaitsForAnimation)
        {
            yield return null;
            yield break;
        }

        while (content.animator?.IsPlaying(ContentClip.Destroying) ?? false)
            yield return null;
    }
}

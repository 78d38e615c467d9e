/*
 * Gives a combo banner its lifetime, animation and sound. Init schedules the destruction, tells
 * the caller and sets the animator's trigger. The clip which that starts then calls PlayClip
 * through an event, to sound the tier.
 */
namespace Porchlight.Render;

/// <summary>The banner that praises a move with many hits.</summary>
public sealed class ComboOverlayContent : OverlayContent
{
    public float timeToDestroy = 2;
    public required AudioClip niceEnterClip;
    public required AudioClip[] niceClips;
    public required AudioClip[] amazingClips;
    public required AudioClip[] sensationalClips;
    public required AudioClip[] fantasticClips;

    public override void Init(OverlayElements overlayElements)
    {
        var combo = (ComboElements)overlayElements;
        // The clips of ComboTemplate last 1.4 seconds, so the default of 2 leaves 0.6 after the
        // banner has faded.
        Owner.DestroyAfter(timeToDestroy);
        combo.onShowCombo();
        Owner.Require<Animator>().SetTrigger(combo.trigger);
    }

    public void Hide() => Owner.Active = false;

    public void PlayClip(TextAudioClip tier)
    {
        // A value outside the four tiers plays nothing, not even the enter sound.
        if (PraiseOf(tier) is not { } praise)
            return;
        var audio = Manager.Get<AudioManager>();
        audio.Play(praise);
        audio.Play(niceEnterClip);
    }

    AudioClip[]? PraiseOf(TextAudioClip tier) => tier switch
    {
        TextAudioClip.Nice => niceClips,
        TextAudioClip.Amazing => amazingClips,
        TextAudioClip.Sensational => sensationalClips,
        TextAudioClip.Fantastic => fantasticClips,
        _ => null,
    };
}

/*
 * Pops a card in with a name, a subtitle and a sound, and pops it out again, switching its object
 * off a second after Hide.
 */
namespace Porchlight.Story;

/// <summary>The card that introduces a character or a place.</summary>
public sealed class LogoObject : Component
{
    const float LingerSeconds = 1;

    public required Label nameText;
    public required Label subtitleText;
    public required Button button;
    public required AudioClip showAudio;

    IDisposable? switchingOff;

    Animator animator => Owner.Require<Animator>();

    public void Show(string name, string subtitle)
    {
        // A switch-off still pending from an earlier Hide would otherwise turn the new card off
        // within the second.
        switchingOff?.Dispose();
        Owner.Active = true;
        (nameText.Text, subtitleText.Text) = (name, subtitle);
        animator.ResetTrigger(StageMotion.Hide);
        animator.SetTrigger(StageMotion.Show);
        Manager.Get<AudioManager>().Play(showAudio);
    }

    public void Hide()
    {
        animator.SetTrigger(StageMotion.Hide);
        switchingOff?.Dispose();
        switchingOff = Timers.After(LingerSeconds, () => Owner.Active = false).AddTo(this);
    }
}

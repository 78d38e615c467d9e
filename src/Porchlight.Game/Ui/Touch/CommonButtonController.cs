/*
 * Resizes its object on a press, puts the size back on release, and plays a click through a sound
 * that is built on first use.
 */
namespace Porchlight.Common.GameUI;

/// <summary>Changes a button's size while it is pressed, and clicks.</summary>
public sealed class CommonButtonController : Component, IPointerDownListener, IPointerUpListener
{
    public bool scaleDownInsteadOfUp;

    /// <summary>Turn it off on a button whose listener plays the click, or it sounds twice.</summary>
    public bool useAudio = true;

    public float scaleChangeOnDown = 0.1f;

    Vector3 baseScale;
    Sound? sound;

    public void OnPointerDown(PointerEvent pointer)
    {
        // The negated patterns also match null, so an object with neither component still clicks;
        // one that is present but switched off blocks it.
        if (Owner.Find<Button>() is not { Interactable: false } && Owner.Find<SimpleRepeatButton>() is not { IsRunning: false })
            Click();
    }

    public void OnPointerUp(PointerEvent pointer) => Owner.LocalScale = baseScale;

    public void Click()
    {
        // Starts from the size recorded at creation, so repeated presses don't add up. The default
        // change gives 1.1 or 0.9 times.
        Owner.LocalScale = baseScale * (1 + (scaleDownInsteadOfUp ? -scaleChangeOnDown : scaleChangeOnDown));
        if (useAudio)
            PlaySound();
    }

    public void PlaySound()
    {
        // Stays null while either manager is missing, so a later click tries again.
        if (sound is null)
            SetClickSound();
        sound?.Play();
    }

    public void SetClickSound()
    {
        if (Manager.Find<ClipsManager>() is { } clips && Manager.Find<MixersManager>() is { } mixers)
            sound = new() { clip = clips.GetClipFor("button_click"), mixerGroup = mixers.uiMixerGroup };
    }

    protected override void OnCreated() => baseScale = Owner.LocalScale;
}

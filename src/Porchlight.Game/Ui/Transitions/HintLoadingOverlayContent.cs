/*
 * Clones one hint picture, blocks clicks and fades the cover in, then fades it out after the
 * requested time, destroys itself and calls onFinish. Both fades drive one clearness value, where
 * 1 is see-through and 0 is covered. The static isActive is shared by all instances.
 */
namespace Porchlight.Ui;

/// <summary>The pictures of <see cref="HintLoadingOverlayContent"/>.</summary>
public enum HintEnum { Rocket, LightiningH, LightiningV, Cross, Horizontal, Vertical, Bomb }

/// <summary>Covers the screen with a hint picture for a set time.</summary>
public sealed class HintLoadingOverlayContent : OverlayContent
{
    const string TransitionValue = "_Transition";
    const float ShowSeconds = 1;
    const float HideSeconds = 0.75f;

    /// <summary>In the order of <see cref="HintEnum"/>.</summary>
    public required SceneObject[] hints;
    public required CanvasGroup group;

    public static bool isActive { get; private set; }

    public static HintLoadingElements RandomHint(Action? onFinish, Action? onMiddle, float time) =>
        new() { hintToShow = Enum.GetValues<HintEnum>().GetRandomItem(), time = time, onFinish = onFinish, onMiddle = onMiddle };

    public override void Init(OverlayElements overlayElements)
    {
        var elements = (HintLoadingElements)overlayElements;
        if ((int)elements.hintToShow >= hints.Length)
            return;

        hints[(int)elements.hintToShow].Clone(Owner);
        group.BlocksRays = true;
        // Unscaled time keeps the fade moving while game time is stopped. The timer below starts
        // together with this fade, so at normal speed a time of 3 leaves about 2 seconds of full
        // cover, and the whole takes 3.75.
        FloatAnimator.CreateNewAnimation(SetClearness, 1, 0, ShowSeconds, elements.onMiddle, useUnscaledTime: true);
        Timers.After(elements.time, () => Hide(elements.onFinish)).AddTo(this);
        isActive = true;
    }

    void Hide(Action? onFinish)
    {
        // Cleared as the fade-out begins, so it is already false while the picture is still
        // disappearing.
        isActive = false;
        FloatAnimator.CreateNewAnimation(SetClearness, 0, 1, HideSeconds, Finish, useUnscaledTime: true);

        void Finish()
        {
            // The overlay may have been destroyed during the fade; onFinish is called either way.
            if (Owner.Exists())
                Owner.Destroy();
            onFinish?.Invoke();
        }
    }

    void SetClearness(float clearness)
    {
        Material.SetGlobalFloat(TransitionValue, clearness);
        if (group.Exists())
            group.Alpha = 1 - clearness;
    }

    public sealed class HintLoadingElements : OverlayElements
    {
        public HintEnum hintToShow;
        public float time;
        public Action? onFinish;
        public Action? onMiddle;
    }
}

namespace Porchlight.Ui;

/// <summary>How every popup comes and goes.</summary>
public static class PopupMotion
{
    public const string Show = "Show";
    public const string Shown = "Shown";
    public const string Hide = "Hide";
    public const string Hidden = "Hidden";

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.16f;

    const float WakeSeconds = 0.2f;

    /// <summary>The window's buttons wake late, so a double click on whatever opened it does not press one of them.</summary>
    public static AnimationClip ShowClip { get; } = new AnimationClip(Show, ShowSeconds)
        .Fade("Dim", 0, 1, Ease.OutQuad)
        .Fade("Window", 0, 1, end: ShowSeconds / 3)
        .Scale("Window", 0.7f, 1, Ease.OutBack)
        .Event(0, static popup => Begin(popup, "sounds/popup_open_01"))
        .Event(WakeSeconds, static popup => SetUsable(popup, true));

    /// <summary>The window's buttons are dead from its first frame, so a second click cannot act again.</summary>
    public static AnimationClip HideClip { get; } = new AnimationClip(Hide, HideSeconds)
        .Fade("Dim", 1, 0)
        .Fade("Window", 1, 0, Ease.InQuad)
        .Scale("Window", 1, 0.82f, Ease.InQuad)
        .Event(0, static popup => Begin(popup, "sounds/popup_close_01"));

    /// <summary>Opens by itself, also after a freeze. "Show" or "show" leads to "Shown", and "Hide" or "hide" to "Hidden".</summary>
    public static StateMachine Machine { get; } = With(ShowClip, HideClip);

    /// <summary>The same machine, with a call at the end of the way out.</summary>
    public static StateMachine WhenHidden<T>(Action<T> call) where T : class =>
        With(ShowClip, new AnimationClip(Hide, HideSeconds).Including(HideClip).AtEnd(call));

    /// <summary>The same states and triggers, with clips of the caller's own.</summary>
    public static StateMachine With(AnimationClip show, AnimationClip hide) => new StateMachine(Show)
        .State(Show, show, then: Shown)
        .State(Hide, hide, then: Hidden)
        .On(Show, to: Show)
        .On("show", to: Show)
        .On(Hide, from: [Show, Shown], to: Hide)
        .On("hide", from: [Show, Shown], to: Hide);

    static void SetUsable(SceneObject popup, bool usable) => popup.Child("Window").Require<CanvasGroup>().Interactable = usable;

    static void Begin(SceneObject popup, string sound)
    {
        SetUsable(popup, false);
        Manager.Find<AudioManager>()?.Play(AudioClip.Load(sound));
    }
}

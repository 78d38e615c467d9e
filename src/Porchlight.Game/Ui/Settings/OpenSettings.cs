/*
 * Pressing the gear flips the active flag, and the animator and the covered icons both follow from
 * it. Opening fires the Show trigger, while closing needs none: the state machine leaves Show once
 * it sees the flag false. Alongside, a tween fades the group in covers out or back in. Hide and
 * the disabling of the component close the menu by the same flag, and the entries act only while
 * it is set.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The room's gear, and the menu that folds out below it.</summary>
public sealed class OpenSettings : Component
{
    /// <summary>
    /// The pitch from the gear to the first entry and from one entry to the next. The column's gap
    /// is what the button size leaves of it, and four entries make the plate 4 * 116 + 20 = 484
    /// high.
    /// </summary>
    const float Step = 116;
    const float ShowSeconds = 0.3f;
    const float HideSeconds = 0.16f;

    /// <summary>
    /// The machine is static and so shared, which is why its condition looks up the component
    /// through the animator's owner. Hide runs on into Folded, which switches the menu object off
    /// only after the closing clip has played.
    /// </summary>
    static readonly StateMachine Folding = new StateMachine("Folded")
        .State("Folded", new AnimationClip("Folded", 0).Active("Menu", false))
        .State(new AnimationClip("Show", ShowSeconds).Active("Menu", true).Fade("Menu", 0, 1, end: 0.1f).ScaleY("Menu", 0.3f, 1, Ease.OutBack))
        .State(new AnimationClip("Hide", HideSeconds).Fade("Menu", 1, 0).ScaleY("Menu", 1, 0.3f, Ease.InQuad), then: "Folded")
        .On("Show", to: "Show")
        .When(static animator => !animator.Owner.Require<OpenSettings>().active, from: "Show", to: "Hide");

    public required Button openSettings;
    public required Button returnToChooser;
    public required Button wiki;
    public required Button daily;

    /// <summary>
    /// What the open menu stands over, with a <see cref="CanvasGroup"/>: the column of icons below the gear, which would show round
    /// the narrow menu and its timers through it, so it fades away while the menu is open.
    /// </summary>
    public SceneObject? covers;

    Tween? fade;

    public bool active { get; private set; }

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    /// <summary>The gear with its menu, to be placed near the top of a screen.</summary>
    public static SceneObject Build() =>
        RoundButton("Gear", "gear", ("tip.menu", "Menu"))
            .Containing(Plate(RoundButtonSize + 20, Step * 4 + 20, Column(Step - RoundButtonSize,
                    RoundButton("OpenSettings", "sound", ("settings.header", "Settings"), Tone.Violet).Out(out Button settings),
                    Entry("Chooser", "icons/house", ("tip.rooms", "Rooms")).Out(out Button chooser),
                    Entry("OpenWiki", "icons/book", ("wiki.header", "Handbook")).Out(out Button wiki),
                    Entry("Daily", "chests/calendar", ("daily.header", "Daily rewards")).Out(out Button daily)))
                .Named("Menu").Docked(Alignment.Top, 0, -Step).With(new CanvasGroup(), new FoldOut()).Inactive())
            .With(new Animator(Folding))
            .With(new OpenSettings { openSettings = settings, returnToChooser = chooser, wiki = wiki, daily = daily });

    public void Hide()
    {
        active = false;
        Uncover(HideSeconds);
    }

    public void SetInteractive() => SetInteractable(true);

    public void SetDeactivated() => SetInteractable(false);

    protected override void OnCreated()
    {
        Owner.Require<Button>().AddClickListener(Toggle);
        Bind(openSettings, () => Screens.PushState<SettingsState>());
        // In any state other than RoomGameplay the cast gives null and the press does nothing.
        Bind(returnToChooser, () => (Screens.currentState as RoomGameplay)?.ReturnToChooser(null));
        Bind(wiki, () => Screens.PushState<WikiState>());
        Bind(daily, () => Manager.Get<DailyManager>().PushDaily(pressed: daily.Owner));
    }

    protected override void OnDisabled()
    {
        // The covered icons come back at once here, without a tween, so that they are not left
        // faded when the gear is put away.
        active = false;
        Uncover(0);
    }

    static SceneObject Entry(string name, string icon, Phrase tip) =>
        HoverTip.On(Pressable(name, Picture("ui/round-violet", RoundButtonSize, RoundButtonSize).Containing(Icon(icon, 70).At(0, 4))), tip);

    void Toggle()
    {
        // The flag has to be set before the trigger, because the machine moves from Show to Hide
        // whenever the flag is false.
        active = !active;
        if (active)
        {
            Owner.Find<Animator>()?.SetTrigger("Show");
            FadeCovered(to: 0, ShowSeconds);
        }
        else
            Uncover(HideSeconds);
    }

    void Uncover(float seconds) => FadeCovered(to: 1, seconds);

    void FadeCovered(float to, float seconds)
    {
        if (covers?.Find<CanvasGroup>() is not { } group)
            return;

        // The earlier tween must stop first, or two would write the same alpha. The new one starts
        // from the current alpha, so a toggle halfway through a fade turns back without a jump.
        fade?.Kill();
        // Set at once rather than when the fade ends: the icons stop taking presses as soon as the
        // menu starts to open, and take them again as soon as it starts to close.
        group.Interactable = group.BlocksRays = to > 0;
        if (seconds <= 0)
            group.Alpha = to;
        else
            fade = Tween.Value(this, group.Alpha, to, seconds, alpha => group.Alpha = alpha, Ease.OutQuad);
    }

    /// <summary>
    /// The flag is read at the press, not when binding, so entries still visible during the closing
    /// clip do nothing.
    /// </summary>
    void Bind(Button entry, Action action) => entry.AddClickListener(() =>
    {
        if (active)
            action();
    });

    /// <summary>
    /// The gear's own button is not among these, so the menu can still be folded in and out while
    /// its entries are disabled.
    /// </summary>
    void SetInteractable(bool on) => openSettings.Interactable = returnToChooser.Interactable = wiki.Interactable = daily.Interactable = on;
}

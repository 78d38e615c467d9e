/*
 * Shows one booster on the level screen and passes presses on it to an action given by the caller.
 * A shared template is built once; Init then binds a button to a booster name, which keys each
 * later look-up in BoosterManager. The count is read afresh at every refresh and nothing here
 * listens for changes, so UpdateText has to be called after a count or the lesson state changes.
 * Badge and plus sign share one spot, and CheckAddIcon decides between them.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rules;

/// <summary>A booster's button on the level screen, with its count, or a plus sign when none is left.</summary>
public sealed class BoosterCounterButton : Component
{
    public const string BounceFlag = "bounce";
    const float Size = 168;
    static readonly IconSet infinity = new(("Sprite Assets/Infinity", "boosters/infinity"));

    public required Image icon;
    public required Button button;
    public required LayoutElement layout;
    public required SceneObject counterHolder;
    public required Label counterText;

    /// <summary>Holds <see cref="addIcon"/>. The level screen moves it and <see cref="counterHolder"/> into layers of their own.</summary>
    public required SceneObject counters;
    public required SceneObject addIcon;
    public required SceneObject forgroundLayer;

    /// <summary>Set by the level screen while the booster runs.</summary>
    public bool clicked;
    string boosterName = "";

    public static BoosterCounterButton Template => field ??= Build();

    int Count => Manager.Get<BoosterManager>().GetBoosterCount(boosterName);

    /// <summary>
    /// One loop lasts 1.3 seconds: the icon is up 22 by 0.2, back down by 0.7 and upright by 0.6,
    /// so it rests for the last 0.6 seconds before the next hop.
    /// </summary>
    static StateMachine Bouncing => new StateMachine("Still")
        .State("Still", fromRest: true)
        .State(new AnimationClip("Bouncing", 1.3f)
            .MoveY("", (0, 0), (0.2f, 22, Ease.OutQuad), (0.7f, 0, Ease.OutBounce))
            .Turn("", (0, 0), (0.15f, 9), (0.35f, -7), (0.6f, 0)).Looping())
        .When(BounceFlag, true, from: "Still", to: "Bouncing")
        .When(BounceFlag, false, from: "Bouncing", to: "Still");

    public void Init(string name, Sprite? sprite, Action action)
    {
        (Owner.Name, boosterName, icon.Sprite) = (name, name, sprite);
        // The listener's own sound is off because the handler plays the click itself, after the
        // action, and so a press refused outside Wait mode stays silent.
        button.AddClickListener(playSound: false, action: () =>
        {
            if (SessionInfo.current.rule.StateMachine.GetMode() != PlayingMode.Wait)
                return;
            action();
            Manager.Get<AudioManager>().Play(ClipType.Click);
        });
        UpdateText();
    }

    public void UpdateText()
    {
        CheckAddIcon();
        // The tag draws the infinity icon, which Build gives the label as its icon set.
        counterText.Text = BoosterManager.IsFreeInLesson(boosterName) ? "<sprite=0>" : $"{Count}";
    }

    /// <summary>Shades the button.</summary>
    public void EnableForeground(bool enable)
    {
        forgroundLayer.Active = enable;
        // The plus sign depends on the shade, so it is worked out again after the shade has
        // changed.
        CheckAddIcon();
    }

    public void CheckAddIcon()
    {
        // With 3 owned the badge shows and the plus hides; with 0 owned outside a lesson the plus
        // shows, unless the button is shaded, when both are hidden. The badge is set first because
        // the next line reads it.
        counterHolder.Active = Count > 0 || BoosterManager.IsFreeInLesson(boosterName);
        addIcon.Active = !counterHolder.Active && !forgroundLayer.Active;
    }

    static BoosterCounterButton Build() =>
        Pressable("Booster", Medallion(Size,
            Icon("boosters/glove", 108).At(0, 4).With(new Animator(Bouncing)).Out(out Image icon),
            Icon("ui/disc", Size - 12).Tinted(Palette.Dim).Inactive().Out(out var shade)))
        .Out(out Button button)
        .Containing(
            Box("Add", 0, 0, Icon("ui/round-gold", 62).Containing(Icon("glyphs/plus", 36).At(0, 3)).Named("Plus").Out(out var plus))
                .At(60, -56).Out(out var counters),
            Badge("", width: 66).Named("Count").At(60, -56).Change<Label>(text => text.Icons = infinity).Out(out var badge)
                .Out(out Label count))
        .With(new LayoutElement(), out var layout)
        .Add(new BoosterCounterButton
        {
            icon = icon,
            button = button,
            layout = layout,
            counterHolder = badge,
            counterText = count,
            counters = counters,
            addIcon = plus,
            forgroundLayer = shade,
        });
}

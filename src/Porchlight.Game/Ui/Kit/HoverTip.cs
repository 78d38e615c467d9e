using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>
/// The name of a button that shows only a picture, on a plate beside it once the pointer rests on it, as desktop players expect. The
/// plate stands on the side that faces the middle of the screen, and goes when the pointer leaves or presses; after a press it waits
/// for the pointer to come back.
/// </summary>
public sealed class HoverTip : Component
{
    /// <summary>How long the pointer rests on the button before its name shows.</summary>
    public const float Delay = 0.4f;

    const float FadeSeconds = 0.12f;
    const float Gap = 12;
    const float Height = 56;
    const float Margin = 22;
    const float Widest = 560;
    const float TextSize = 30;

    public required SceneObject plate;
    public required Label text;

    float rested;
    bool pressed;

    public bool IsShown => plate.Active;

    /// <summary>Gives a button of pictures alone its name, shown on hover.</summary>
    public static SceneObject On(SceneObject button, Phrase tip)
    {
        var plate = Plate(Widest, Height, Heading(tip, Widest, TextSize, Palette.Shadow).Named("Text").Stretched(Margin, 0, Margin, 0)
                .Change<Label>(label => label.Wraps = false))
            .Named("HoverTip").Pinned(Alignment.Center).With(new CanvasGroup { BlocksRays = false, Interactable = false }).Inactive();
        return button.Containing(plate).With(new HoverTip { plate = plate, text = plate.Child("Text").Require<Label>() });
    }

    protected override void OnUpdate()
    {
        var control = Owner.Find<Control>();
        var hovered = control is { IsHovered: true };
        pressed = hovered && (pressed || control!.IsPressed);
        rested = hovered && !pressed ? rested + Clock.RealDeltaTime : 0;

        var show = rested >= Delay;
        if (show && !plate.Active)
            Show();
        else if (!show)
            plate.Active = false;
        if (plate.Active && plate.Find<CanvasGroup>() is { Alpha: < 1 } group)
            group.Alpha = MathF.Min(1, group.Alpha + Clock.RealDeltaTime / FadeSeconds);
    }

    protected override void OnDisabled() => (plate.Active, rested, pressed) = (false, 0, false);

    void Show()
    {
        plate.Active = true;
        plate.Require<CanvasGroup>().Alpha = 0;
        var width = plate.FitWidthTo(text, Margin, Height * 2, Widest);
        var towardsLeft = Canvas.ScreenCenterOf(Owner).X > Screen.Width / 2f;
        var reach = Owner.Rect.Size.X / 2 + Gap + width / 2;
        plate.Rect.Position = new(towardsLeft ? -reach : reach, 0);
    }
}

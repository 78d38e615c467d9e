/*
 * Turns a press held on furniture into a click. Pressing finds the button under the pointer and
 * shows a dial, and OnUpdate fills it; once it is full, the button's click is raised and
 * everything is reset. Letting go earlier cancels the hold and fades the dial out.
 * FurnitureListCanvas reads IsFilled in its click handler, so the flag has to stay set while the
 * click is raised.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>Clicks the piece of furniture on which the pointer is held. It lies over the room and under all other buttons.</summary>
public sealed class LongClickButton : Component, IPointerDownListener, IPointerUpListener
{
    const float FadeSeconds = 0.3f;
    const float TopMargin = 15;

    static readonly Vector2 offset = new(0, 110);

    public required CanvasGroup indicator;
    public required Image fillImage;
    public float requiredHoldTime = 0.5f;

    Button? heldButton;
    float heldSeconds;

    /// <summary>True only during the click that a completed hold raises.</summary>
    public bool IsFilled { get; set; }

    public static SceneObject Build() =>
        Cover("LongPress", Color.Clear)
            .Containing(Medallion(140,
                    Icon("ui/disc", 112).Tinted(Palette.Go).Out(out Image fill)
                        .Change<Image>(dial => (dial.Mode, dial.FillDirection) = (ImageMode.Filled, FillDirection.Clockwise)),
                    Icon("ui/disc", 82).Tinted(Palette.Cream),
                    Icon("categories/wallpapers", 66))
                .Named("Indicator").With(new CanvasGroup { Alpha = 0, BlocksRays = false }, out var indicator).Inactive())
            .With(new LongClickButton { indicator = indicator, fillImage = fill });

    public void OnPointerDown(PointerEvent pointer)
    {
        // This cover lies over the room, so the search goes past it to the first hit that belongs
        // to furniture.
        if (Pointer.RayCastAll(pointer.Position).Find(IsOnFurniture) is not { } hit)
            return;

        // Has to come before the button is stored, because it sets heldButton to null.
        Reset();
        heldButton = hit.Owner.Find<Button>();
        ShowIndicator(pointer.PositionIn(Owner));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Dropped at once, so that the hold cannot complete during the fade; the rest is reset
        // when the dial has gone.
        heldButton = null;
        indicator.KillTweens();
        indicator.FadeTo(0, FadeSeconds).Then(Reset);
    }

    public void Reset()
    {
        (heldButton, heldSeconds, IsFilled, fillImage.FillAmount) = (null, 0, false, 0);
        indicator.Owner.KillTweens();
        (indicator.Owner.Active, indicator.Alpha, indicator.Owner.LocalScale) = (false, 0, Vector3.One);
    }

    protected override void OnUpdate()
    {
        if (heldButton is null)
            return;

        heldSeconds += Clock.DeltaTime;
        fillImage.FillAmount = heldSeconds / requiredHoldTime;
        IsFilled = heldSeconds >= requiredHoldTime;
        if (!IsFilled)
            return;

        // Raised before Reset, which clears IsFilled and would make the handler ignore the click.
        heldButton.Clicked.Raise();
        Reset();
    }

    protected override void OnDisabled() => heldButton = null;

    /// <summary>
    /// Comparing with false also rules out a hit outside any FurnitureListCanvas, where the result
    /// is null.
    /// </summary>
    static bool IsOnFurniture(Graphic hit) => hit.Owner.FindInParents<FurnitureListCanvas>()?.IsItemToRemove() == false;

    void ShowIndicator(Vector2 point)
    {
        var dial = indicator.Owner;
        // Keeps the dial's top 15 below the upper edge: with heights of 1000 and 140 the limit is
        // 415, so a press at 350 puts it at 415 and not 460.
        var highest = (Owner.Rect.Height - dial.Rect.Height) / 2 - TopMargin;
        dial.At(point.X + offset.X, MathF.Min(point.Y + offset.Y, highest)).Active = true;
        dial.PunchScale(0.4f, 0.5f, swings: 2);
        indicator.FadeTo(1, FadeSeconds);
    }
}

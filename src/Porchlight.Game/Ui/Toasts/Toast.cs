using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>
/// One message, which leaves after a moment or at the next click; a firm one leaves only after a longer moment. One about a thing
/// on screen points at it.
/// </summary>
public sealed class Toast : Component
{
    const float Seconds = 2.5f;

    // Long enough to read a sentence, and to find what it points at.
    const float PointingSeconds = 5;

    // Long enough to read the longest notice about the saved data.
    const float FirmSeconds = 6;

    const float WidestText = 1500;
    const float Margin = 70;

    // How much narrower each try is, as a share of the text's width, and the narrowest that still reads as a line of text.
    const float NarrowingStep = 0.1f;
    const float NarrowestText = 480;

    // The room that the bubble keeps around its lines, above and below, and from the edges of an area that it stands over.
    const float LinesPadding = 76;
    const float AreaInset = 16;

    // How far the tip of the tail stays from what it points at, and how far the bubble keeps from the screen's edges.
    const float TailGap = 12;
    const float EdgeGap = 24;
    const float SlideStep = 20;

    // How much further than usual a notice may stand from what it points at, to leave a price in sight.
    const float FarthestOff = 420;

    public required Label header;
    public required SceneObject backing;
    public required SceneObject tail;

    float seconds = Seconds;
    bool firm;

    Action? onEnded;
    Func<Rect>? over;
    int shownInFrame;

    public static Toast Build() => NoticeMotion.Notice("Toast", NoticeMotion.Machine,
            Surface("ui/bubble", 600, 132, Caption("", 0, 46).Stretched(40, 8, 40, 16).Out(out Label header),
                    Picture("ui/bubble-tail", NoticeTail.Width, NoticeTail.Height).Named("Tail").Inactive().Out(out var tail))
                .At(0, 250).Out(out var backing))
        .Add(new Toast { header = header, backing = backing, tail = tail });

    public void Init(string text, bool isFirm = false)
    {
        (header.Text, firm) = (text, isFirm);
        if (firm)
            seconds = FirmSeconds;
        backing.Rect.Width = MathF.Min(header.PreferredWidth, WidestText) + 2 * Margin;
        Owner.Active = false;
    }

    /// <summary>
    /// Moves aside, from its usual place, of whatever must stay in sight. Where no place leaves it all clear, the notice tries
    /// narrower, on more lines: at 16:9 a long one fits above the story's stage only beside the skip button. Where none does either, it
    /// keeps its width and takes the place that covers least.
    /// </summary>
    public void FindPlace(IReadOnlyList<Rect> keepClear, Rect screen)
    {
        var (size, text) = (backing.Rect.SizeDelta, backing.Rect.Width - 2 * Margin);
        var padding = size.Y - header.Owner.Rect.Height;
        var isClear = TryShift(keepClear, screen, out var shift);
        var least = shift;
        for (var share = 1 - NarrowingStep; !isClear && text * share >= NarrowestText; share -= NarrowingStep)
        {
            backing.Rect.Width = text * share + 2 * Margin;
            backing.Rect.Height = MathF.Max(size.Y, header.PreferredHeight + padding);
            isClear = TryShift(keepClear, screen, out shift);
        }

        if (!isClear)
            (backing.Rect.SizeDelta, shift) = (size, least);
        backing.Rect.Position += shift;
    }

    bool TryShift(IReadOnlyList<Rect> keepClear, Rect screen, out Vector2 shift)
    {
        var world = backing.Rect.World;
        return NoticePlace.TryShift(world, backing.Rect.Width / world.Width, screen, keepClear, out shift);
    }

    /// <summary>
    /// Stands beside a thing on screen, on the side that faces the middle, with its tail pointing at it; along that side, as far as
    /// the tail can follow, it keeps clear of what must stay in sight.
    /// </summary>
    public void PointAt(Rect target, Rect screen, IReadOnlyList<Rect> keepClear)
    {
        var parent = backing.Parent!;
        var (local, bounds) = (Local(parent, target), Local(parent, screen));
        var size = backing.Rect.SizeDelta;
        var sides = NoticeTail.Sides(local, bounds, size, TailGap, EdgeGap);
        var placed = NoticeTail.Slide(sides, size, bounds, [.. keepClear.Select(area => Local(parent, area))], EdgeGap, SlideStep, FarthestOff);
        backing.Rect.Position = placed.Centre;
        tail.Active = true;
        tail.Rect.AnchorMin = tail.Rect.AnchorMax = placed.TailAnchor;
        tail.Rect.Position = placed.TailOffset;
        tail.LocalAngle = placed.TailAngle;
        tail.LocalScale = new(1, placed.TailStretch, 1);
        seconds = MathF.Max(seconds, PointingSeconds);
    }

    /// <summary>
    /// Stands over the middle of an area of the screen, within its width, on as many lines as that takes, and follows the area while
    /// it moves, as the board does while a level starts.
    /// </summary>
    public void Over(Func<Rect> screenArea)
    {
        (over, var area) = (screenArea, LocalArea(screenArea()));
        backing.Rect.Width = MathF.Min(backing.Rect.Width, area.Width - 2 * AreaInset);
        backing.Rect.Height = MathF.Max(backing.Rect.Height, header.PreferredHeight + LinesPadding);
        backing.Rect.Position = area.Center;
    }

    Rect LocalArea(Rect screenArea)
    {
        var parent = backing.Parent!;
        var (corner, opposite) = (Canvas.ScreenToLocal(parent, screenArea.Min), Canvas.ScreenToLocal(parent, screenArea.Max));
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    static Rect Local(SceneObject parent, Rect world) =>
        Rect.Between(parent.ToLocal(world.Min.WithZ()).XY(), parent.ToLocal(world.Max.WithZ()).XY());

    public void Show(Action onToastEndedShowing)
    {
        (onEnded, shownInFrame) = (onToastEndedShowing, Clock.Frame);
        Owner.Active = true;
        Owner.Require<Animator>().SetTrigger(NoticeMotion.Show);
        Manager.Get<AudioManager>().PlaySound("sounds/toast_01");
        Timers.After(seconds, Dismiss).AddTo(this);
    }

    // The press that raised this toast, or dismissed the one before, must not dismiss it too.
    protected override void OnUpdate()
    {
        if (Input.PointerPressed && Clock.Frame > shownInFrame && !firm)
            Dismiss();
        if (over is not null)
            backing.Rect.Position = LocalArea(over()).Center;
    }

    void Dismiss()
    {
        if (onEnded is not { } ended)
            return;
        onEnded = null;
        Owner.Require<Animator>().SetTrigger(NoticeMotion.Hide);
        Owner.DestroyAfter(NoticeMotion.HideClip.Length);
        ended();
    }
}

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

    // The least that a notice about the saved data stays, and the pace at which a longer one is read, in letters a second: the
    // longest, some 200 letters in German, stays about 13 seconds.
    const float FirmSeconds = 6;
    const float LettersPerSecond = 15;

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

    // A notice of one line that points at a thing is a little lower than the others: at 16:9 the gift's reminder fits between the
    // gift and the boxes' price above it only so, where beside the gift it covered the captions of the bottom row.
    const float PointingHeight = 108;

    // How much further than usual a notice may stand from what it points at, to leave a price in sight.
    const float FarthestOff = 420;

    // How often a notice looks again at what it keeps clear of, which must hold still between two looks before it moves aside, and
    // how long it takes to move. Two looks apart, a price that the camera carries past does not chase it.
    const float LookSeconds = 0.1f;
    const float MoveSeconds = 0.25f;

    // How far what a notice keeps clear of may move between two looks and still count as where it was, in the notice's units.
    const float StillWithin = 1;

    public required Label header;
    public required SceneObject backing;
    public required SceneObject tail;

    float seconds = Seconds;
    bool firm;

    Action? onEnded;
    Action? onGaveWay;
    Func<Rect>? over;
    int shownInFrame;

    // For a notice that keeps clear of things: what they cover, where it would stand were nothing in the way, and where it goes.
    Func<InSight>? keepClear;
    Func<Rect>? screen;
    InSight placedFor = InSight.Nothing, lastSeen = InSight.Nothing;
    Vector2 usualPlace, goal;
    float nextLook;
    Tween? moving;

    public static Toast Build() => NoticeMotion.Notice("Toast", NoticeMotion.Machine,
            Surface("ui/bubble", 600, 132, Caption("", 0, 46).Stretched(40, 8, 40, 16).Out(out Label header),
                    Picture("ui/bubble-tail", NoticeTail.Width, NoticeTail.Height).Named("Tail").Inactive().Out(out var tail))
                .At(0, 250).Out(out var backing))
        .Add(new Toast { header = header, backing = backing, tail = tail });

    public void Init(string text, bool isFirm = false)
    {
        (header.Text, firm) = (text, isFirm);
        if (firm)
            seconds = MathF.Max(FirmSeconds, text.Length / LettersPerSecond);
        backing.Rect.Width = MathF.Min(header.PreferredWidth, WidestText) + 2 * Margin;
        Owner.Active = false;
    }

    /// <summary>
    /// Moves aside, from its usual place, of whatever must stay in sight. Where no place leaves it all clear, the notice tries
    /// narrower, on more lines: at 16:9 a long one fits above the story's stage only beside the skip button. Where none does either, it
    /// keeps its width and takes the place that covers least. While it is shown it looks again, and moves aside once what it keeps
    /// clear of has changed and come to rest: a purchase that fails to save brings up the next prices after its notice.
    /// </summary>
    public void FindPlace(Func<InSight> areasToKeepClear, Func<Rect> screenArea)
    {
        (keepClear, screen, usualPlace) = (areasToKeepClear, screenArea, backing.Rect.Position);
        lastSeen = placedFor = areasToKeepClear();
        var (size, text) = (backing.Rect.SizeDelta, backing.Rect.Width - 2 * Margin);
        var padding = size.Y - header.Owner.Rect.Height;
        var isClear = TryPlace(placedFor, out var place);
        var least = place;
        for (var share = 1 - NarrowingStep; !isClear && text * share >= NarrowestText; share -= NarrowingStep)
        {
            backing.Rect.Width = text * share + 2 * Margin;
            backing.Rect.Height = MathF.Max(size.Y, header.PreferredHeight + padding);
            isClear = TryPlace(placedFor, out place);
        }

        if (!isClear)
            (backing.Rect.SizeDelta, place) = (size, least);
        backing.Rect.Position = goal = place;
    }

    // The place nearest the usual one that leaves the areas clear, at the notice's present size; false where none leaves clear what
    // must stay in sight.
    bool TryPlace(InSight areas, out Vector2 place)
    {
        var usual = RestingArea(usualPlace);
        var isClear = NoticePlace.TryShift(usual, backing.Rect.Width / usual.Width, screen!(), areas, out var shift);
        place = usualPlace + shift;
        return isClear;
    }

    // A notice moves only once what it keeps clear of holds still, and only where it then stands no longer leaves that clear and a
    // better place does. It keeps its size, so that its lines do not change under the reader's eyes. False while what it keeps
    // clear of still moves, so that it has not yet looked for a place.
    bool LookAgain()
    {
        var (seen, here) = (keepClear!(), RestingArea(goal));
        var units = backing.Rect.Width / here.Width;
        var still = Same(seen, lastSeen, StillWithin / units);
        lastSeen = seen;
        if (!still)
            return false;
        if (Same(seen, placedFor, StillWithin / units))
            return true;

        placedFor = seen;
        TryPlace(seen, out var place);
        List<Rect> both = [.. seen.Must, .. seen.Rather];
        var stays = NoticePlace.LeavesClear(here, units, both)
            || (NoticePlace.LeavesClear(here, units, seen.Must) && !NoticePlace.LeavesClear(RestingArea(place), units, both));
        if (place == goal || stays)
            return true;
        MoveTo(place);
        return true;
    }

    void MoveTo(Vector2 place)
    {
        goal = place;
        moving?.Kill();
        moving = Tween.Value(backing, backing.Rect.Position, goal, MoveSeconds, value => backing.Rect.Position = value);
    }

    static bool Same(InSight these, InSight those, float within) => Same(these.Must, those.Must, within) && Same(these.Rather, those.Rather, within);

    static bool Same(List<Rect> these, List<Rect> those, float within) =>
        these.Count == those.Count && these.Zip(those).All(pair =>
            Vector2.Distance(pair.First.Min, pair.Second.Min) <= within && Vector2.Distance(pair.First.Max, pair.Second.Max) <= within);

    // Where the bubble stands at a position once it has grown to its full size, in world units, whatever its size now.
    Rect RestingArea(Vector2 position)
    {
        var local = Local(backing.Parent!, backing.Rect.World);
        var (corner, opposite) = (local.Min + position - backing.Rect.Position, local.Max + position - backing.Rect.Position);
        return Rect.Between(Owner.ToWorld(corner.WithZ()).XY(), Owner.ToWorld(opposite.WithZ()).XY());
    }

    /// <summary>
    /// Stands beside a thing on screen, on the side that faces the middle, with its tail pointing at it; along that side, as far as
    /// the tail can follow, it keeps clear of what must stay in sight.
    /// </summary>
    /// <param name="ratherClear">What it leaves clear too where a place does, such as the captions beside the thing.</param>
    public void PointAt(Rect target, Rect screen, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect>? neighbours = null,
        IReadOnlyList<Rect>? ratherClear = null)
    {
        var parent = backing.Parent!;
        var (local, bounds) = (Local(parent, target), Local(parent, screen));
        backing.Rect.Height = PointingHeight;
        var size = backing.Rect.SizeDelta;
        var sides = NoticeTail.Sides(local, bounds, size, TailGap, EdgeGap);
        var placed = NoticeTail.Slide(sides, size, bounds, [.. keepClear.Select(area => Local(parent, area))], EdgeGap, SlideStep, FarthestOff,
            [.. (neighbours ?? []).Select(area => Local(parent, area))], [.. (ratherClear ?? []).Select(area => Local(parent, area))]);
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
        backing.Rect.Position = goal = area.Center;
    }

    Rect LocalArea(Rect screenArea)
    {
        var parent = backing.Parent!;
        var (corner, opposite) = (Canvas.ScreenToLocal(parent, screenArea.Min), Canvas.ScreenToLocal(parent, screenArea.Max));
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    static Rect Local(SceneObject parent, Rect world) =>
        Rect.Between(parent.ToLocal(world.Min.WithZ()).XY(), parent.ToLocal(world.Max.WithZ()).XY());

    /// <summary>
    /// Whether the notice, standing where it is placed, would cover the popup on top. A notice that points at a thing stands
    /// beside it, inside a popup or not, and covers nothing of it that it does not speak of.
    /// </summary>
    public bool CoversThePopup() => tail.Active is false && PopupStack.TopArea() is { } popup && RestingArea(goal).Overlaps(popup);

    /// <param name="onToastGaveWay">Called instead of the other where a popup comes up that the notice cannot stand clear of.</param>
    public void Show(Action onToastEndedShowing, Action? onToastGaveWay = null)
    {
        (onEnded, onGaveWay, shownInFrame) = (onToastEndedShowing, onToastGaveWay, Clock.Frame);
        Owner.Active = true;
        Owner.Require<Animator>().SetTrigger(PopupStack.TopArea() is null ? NoticeMotion.Show : NoticeMotion.Appear);
        Manager.Get<AudioManager>().PlaySound("sounds/toast_01");
        Timers.After(seconds, Dismiss).AddTo(this);
    }

    // The press that raised this toast, or dismissed the one before, must not dismiss it too.
    protected override void OnUpdate()
    {
        if (Input.PointerPressed && Clock.Frame > shownInFrame && !firm)
            Dismiss();
        if (over is not null)
            backing.Rect.Position = goal = LocalArea(over()).Center;
        if (onEnded is null || Clock.RealTime < nextLook)
            return;
        nextLook = Clock.RealTime + LookSeconds;
        if (keepClear is not null)
            LookAgain();
        if (onGaveWay is not null && CoversThePopup())
            StandClearOrGiveWay();
    }

    // A popup that came up over the notice is read first. Its place at rest is known from its first frame, so the notice does not
    // wait for it to hold still: it moves where it leaves the popup clear, or leaves, to be shown again once the popup has gone.
    void StandClearOrGiveWay()
    {
        if (keepClear is not null && TryPlace(placedFor = lastSeen = keepClear(), out var place))
        {
            MoveTo(place);
            return;
        }

        var gaveWay = onGaveWay;
        (onEnded, onGaveWay) = (null, null);
        Owner.Require<Animator>().SetTrigger(NoticeMotion.Hide);
        Owner.DestroyAfter(NoticeMotion.HideClip.Length);
        gaveWay?.Invoke();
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

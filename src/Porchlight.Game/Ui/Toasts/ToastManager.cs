namespace Porchlight.Ui;

/// <summary>
/// Shows short messages over everything, one after another, the notices about the saved game among them. Those of data set aside
/// stay until closed, also one after another.
/// </summary>
public sealed class ToastManager : Manager
{
    public required Toast toastTemplate;
    public required SetAsideNotice setAsideTemplate;

    readonly Queue<(string Key, string Text, SceneObject? About, Func<Rect>? Over, bool Firm)> toasts = [];

    // The notice whose turn it is while a popup stands where it would go, and that popup: a prompt is read before any notice, and
    // the notice comes once the popup has gone, or another takes its place that leaves it room.
    (string Key, string Text, SceneObject? About, Func<Rect>? Over, bool Firm)? heldBack;
    PopupLayer? heldBehind;
    readonly Queue<DataNotice> setAside = [];

    // Notices of what the game took back, held while the player is in a level, a window or a transition: posted there, they were
    // gone before the player came back to the rooms that they speak of.
    readonly List<DataNotice> atRest = [];
    SetAsideNotice? shownSetAside;

    // The notices of the saved game and of the server's records come at the start, in either order.
    bool serverLostToo;

    public bool isShowing { get; private set; }

    public override IReadOnlyList<Type> GetDependencies() => [typeof(OverlayManager), typeof(TranslationsManager)];

    public override void Init() { }

    // A notice raised while the game starts waits for its first screen, so that it is not shown over black.
    protected override void OnUpdate()
    {
        if (Find<StateMachineManager>()?.currentState is null)
            return;
        while (DataNotices.TryTake(out var notice))
        {
            if (notice.Key == DataNotices.BackendSetAside.Key && !serverLostToo)
            {
                serverLostToo = true;
                shownSetAside?.Tell(serverLostToo);
            }

            if (notice.Kept is not null)
                EnqueueSetAside(notice);
            else if (notice.WaitsForRest)
                HoldForRest(notice);
            else
                EnqueueFirm(notice);
        }

        if (heldBack is not null && Find<PopupStack>()?.Top != heldBehind)
            ShowNext();

        if (atRest.Count > 0 && IsAtRest())
        {
            foreach (var notice in atRest)
                EnqueueFirm(notice);
            atRest.Clear();
        }
    }

    void HoldForRest(DataNotice notice)
    {
        if (!atRest.Exists(held => held.Key == notice.Key))
            atRest.Add(notice);
    }

    void EnqueueFirm(DataNotice notice) => Enqueue(notice.Key, Texts.Get(notice.Key, notice.English), about: null, over: null, firm: true);

    /// <summary>
    /// Whether the player rests in the rooms, with no level, window or transition over them: where a notice of what the game took
    /// back can be read beside what it speaks of.
    /// </summary>
    static bool IsAtRest() =>
        Find<StateMachineManager>()?.currentState is States.RoomGameplay { IsDeparting: false } && !BackKey.AnyOpen
        && Find<OverlayManager>() is { } overlay && overlay.GetTransform().FindAllInChildren<CoveringContent>().Count == 0;

    void EnqueueSetAside(DataNotice notice)
    {
        setAside.Enqueue(notice);
        if (shownSetAside is null)
            ShowNextSetAside();
    }

    void ShowNextSetAside()
    {
        shownSetAside = setAside.TryDequeue(out var next) ? setAsideTemplate.CloneOwner(Get<OverlayManager>().GetTransform()) : null;
        shownSetAside?.Show(next, serverLostToo, onNoticeClosed: ShowNextSetAside);
    }

    /// <summary>The back key closes the notice of data set aside, which is on top, before it reaches the screen beneath.</summary>
    public bool CloseSetAsideNotice()
    {
        if (shownSetAside is not { } shown)
            return false;
        shown.Close();
        return true;
    }

    public void Enqueue(string key, string defaultText) => EnqueueWithText(key, Texts.Get(key, defaultText));

    /// <summary>The key only serves to drop a message that is already waiting.</summary>
    public void EnqueueWithText(string key, string text) => Enqueue(key, text, about: null, over: null, firm: false);

    /// <summary>A message about a thing on screen, such as why a button does nothing yet, shown beside it and pointing at it.</summary>
    public void EnqueuePointing(string key, string text, SceneObject about) => Enqueue(key, text, about, over: null, firm: false);

    /// <summary>
    /// A message about an area of the screen as a whole, such as the board, shown over its middle and within its width. The area, in
    /// screen points, is asked for when the message comes up, so that one that waits its turn finds the area where it is then.
    /// </summary>
    public void EnqueueOver(string key, string defaultText, Func<Rect> screenArea) =>
        Enqueue(key, Texts.Get(key, defaultText), about: null, over: screenArea, firm: false);

    // A notice about the saved data is firm: it stays its full time, since the click that made the change it is about, or the
    // next one of the same errand, would otherwise take it away before it was read.
    void Enqueue(string key, string text, SceneObject? about, Func<Rect>? over, bool firm)
    {
        if (toasts.Any(waiting => waiting.Key == key) || heldBack?.Key == key)
            return;
        toasts.Enqueue((key, text, about, over, firm));
        if (!isShowing)
            ShowNext();
    }

    static InSight AreasToKeepClear()
    {
        var things = World.FindAll<IClearOfNotices>();
        List<Rect> must = [.. things.SelectMany(thing => thing.AreasToKeepClear())];
        if (PopupStack.TopArea() is { } popup)
            must.Add(popup);
        return new(must, [.. things.SelectMany(thing => thing.AreasBetterLeftClear())]);
    }

    // The other buttons of the row or menu that the thing pointed at stands in.
    static List<Rect> NeighboursOf(SceneObject about) =>
        [.. about.Parent?.Children.Where(other => other != about && other.ActiveInScene && other.Find<Control>() is not null).Select(other => other.Rect.World) ?? []];

    static Rect Screen() => Get<CanvasManager>().canvas.Owner.Rect.World;

    void ShowNext()
    {
        if (heldBack is null && toasts.TryDequeue(out var waiting))
            heldBack = waiting;
        isShowing = heldBack is not null;
        if (heldBack is not { } next)
            return;
        var toast = toastTemplate.CloneOwner(Get<OverlayManager>().GetTransform());
        toast.Init(next.Text, next.Firm);
        if (next.Over is { } area)
            toast.Over(area);
        else if (next.About is { ActiveInScene: true } about)
            toast.PointAt(about.Rect.World, Screen(), [.. AreasToKeepClear().Must.Where(area => !area.Overlaps(about.Rect.World))], NeighboursOf(about),
                [.. World.FindAll<IClearOfNotices>().SelectMany(thing => thing.WordsBesideItsTarget()).Where(area => !area.Overlaps(about.Rect.World))]);
        else
            toast.FindPlace(AreasToKeepClear, Screen);
        if (toast.CoversThePopup())
        {
            toast.Owner.Destroy();
            heldBehind = Get<PopupStack>().Top;
            return;
        }

        (heldBack, heldBehind) = (null, null);
        toast.Show(onToastEndedShowing: ShowNext, onToastGaveWay: () => (heldBack, heldBehind) = (next, Get<PopupStack>().Top));
    }
}

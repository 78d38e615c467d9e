namespace Porchlight.Ui;

/// <summary>
/// Keeps one popup on top, alone. The top one's dim lies over everything beneath it; a popup beneath fades out, unless it is a
/// screen that stays in sight under its popups, such as the shop, and every close button beneath the top popup fades out with it.
/// A popup that is hiding is no longer on top, so the one beneath comes back as it leaves.
/// The board of a level is drawn over the interface, so it goes beneath any popup over the level's screen, and comes back when
/// the last of them has gone, unless the level had put it down itself.
/// </summary>
public sealed class PopupStack : Manager
{
    readonly List<PopupLayer> layers = [];
    readonly List<ShownOnTopOnly> buttons = [];
    bool hasLoweredBoard;
    StateMachineManager? screens;
    States.Minigame? level;

    /// <summary>The popup that is seen whole, if any is open.</summary>
    public PopupLayer? Top { get; private set; }

    /// <summary>What the popup on top covers at rest, which no notice may cover; none where no popup, or only the shop, is up.</summary>
    public static Rect? TopArea() => Find<PopupStack>()?.Top is { } top && top.Owner.Exists() ? top.AreaAtRest() : null;

    /// <summary>Whether a popup is playing its way out, which one opened over it would stop and bring back.</summary>
    public bool IsAnyHiding
    {
        get
        {
            foreach (var layer in layers)
            {
                if (layer.IsHiding)
                    return true;
            }

            return false;
        }
    }

    public override void Init() { }

    internal void Join(PopupLayer layer) => layers.Add(layer);

    internal void Leave(PopupLayer layer) => layers.Remove(layer);

    internal void Join(ShownOnTopOnly button) => buttons.Add(button);

    internal void Leave(ShownOnTopOnly button) => buttons.Remove(button);

    protected override void OnLateUpdate()
    {
        Top = null;
        foreach (var layer in layers)
        {
            if (!layer.IsLeaving && (Top is null || DrawOrder.IsBeneath(Top.Owner, layer.Owner)))
                Top = layer;
        }

        foreach (var layer in layers)
            layer.Cover(IsCovered(layer.Owner) && !layer.staysInSight);
        foreach (var button in buttons)
            button.Cover(IsCovered(button.Owner));
        KeepBoardBeneathPopups();
    }

    // A popup on its way out still covers the level until it has gone. This runs every frame, so it allocates nothing.
    void KeepBoardBeneathPopups()
    {
        var levelScreen = LevelScreen();
        var isCovered = false;
        for (var i = 0; i < layers.Count && levelScreen is not null && !isCovered; i++)
            isCovered = DrawOrder.IsBeneath(levelScreen, layers[i].Owner);
        if (isCovered && BoardCameras.IsRaised)
        {
            BoardCameras.Lower();
            hasLoweredBoard = true;
        }
        else if (!isCovered && hasLoweredBoard)
        {
            hasLoweredBoard = false;
            if (levelScreen is not null)
                BoardCameras.Raise();
        }
    }

    // The level's interface while it is open: its state keeps one only while it is on the stack.
    SceneObject? LevelScreen()
    {
        var found = Find<StateMachineManager>();
        if (!ReferenceEquals(found, screens))
            (screens, level) = (found, found is not null && found.ContainsState<States.Minigame>() ? found.GetStateInstance<States.Minigame>() : null);
        return level is not null && level.connector.Exists() ? level.connector.Owner : null;
    }

    // What lies inside the top popup, or holds it, is not beneath it.
    bool IsCovered(SceneObject thing) =>
        Top is { Owner: var top } && !thing.IsInside(top) && !top.IsInside(thing) && DrawOrder.IsBeneath(thing, top);
}

/// <summary>The root of a popup, whose "Dim" covers the screen beneath it. See <see cref="PopupStack"/>.</summary>
public sealed class PopupLayer : Component
{
    /// <summary>For a screen that stays in sight, dimmed, under the popups opened over it. Any other popup fades out beneath one.</summary>
    public bool staysInSight;

    readonly Fade fade = new(PopupMotion.ShowSeconds, PopupMotion.HideSeconds);

    /// <summary>A popup on its way out leaves the top to the one beneath.</summary>
    public bool IsLeaving => Owner.Find<Animator>() is { StateName: PopupMotion.Hide or PopupMotion.Hidden };

    /// <summary>Playing its way out; once hidden, a popup closes, or stays open unseen for as long as its screen wants.</summary>
    public bool IsHiding => Owner.Find<Animator>() is { StateName: PopupMotion.Hide };

    public bool IsCovered => fade.IsCovered;

    internal void Cover(bool covered) => fade.Step(Owner, covered);

    /// <summary>
    /// What the window covers once it has scaled in, in world units: its panel with the ribbon, the figures and the offers hung on
    /// it. A notice keeps clear of it from the popup's first frame, not only once it has grown. None for a screen that stays in
    /// sight, such as the shop, over which its own notices are read.
    /// </summary>
    public Rect? AreaAtRest()
    {
        if (staysInSight || Owner.FindChild("Window") is not { ActiveInScene: true } window)
            return null;
        Rect? area = null;
        foreach (var piece in window.Children)
        {
            area = Union(area, piece);
            foreach (var part in piece.Children)
                area = Union(area, part);
        }

        if (area is not { } grown)
            return null;
        var (centre, scale) = (window.Rect.World.Center, MathF.Max(window.LocalScale.X, 0.01f));
        return Rect.Between(centre + (grown.Min - centre) / scale, centre + (grown.Max - centre) / scale);
    }

    static Rect? Union(Rect? area, SceneObject piece)
    {
        if (!piece.ActiveInScene || piece.Rect.World is not { Width: > 0, Height: > 0 } rect)
            return area;
        return area is { } sum ? Rect.Between(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max)) : rect;
    }

    protected override void OnEnabled() => Manager.Find<PopupStack>()?.Join(this);

    protected override void OnDisabled() => Manager.Find<PopupStack>()?.Leave(this);
}

/// <summary>A close button, which only the popup on top shows. See <see cref="PopupStack"/>.</summary>
public sealed class ShownOnTopOnly : Component
{
    readonly Fade fade = new(PopupMotion.ShowSeconds / 2, PopupMotion.HideSeconds);

    public bool IsCovered => fade.IsCovered;

    internal void Cover(bool covered) => fade.Step(Owner, covered);

    protected override void OnEnabled() => Manager.Find<PopupStack>()?.Join(this);

    protected override void OnDisabled() => Manager.Find<PopupStack>()?.Leave(this);
}

/// <summary>Fades a thing out while it is covered, and in again after, on the real clock, as popups move.</summary>
sealed class Fade(float outSeconds, float inSeconds)
{
    CanvasGroup? group;

    public bool IsCovered { get; private set; }

    public void Step(SceneObject thing, bool covered)
    {
        IsCovered = covered;
        if (group is null && !covered)
            return;

        group ??= thing.Find<CanvasGroup>() ?? thing.Add<CanvasGroup>();
        var step = Clock.RealDeltaTime / (covered ? outSeconds : inSeconds);
        group.Alpha = FloatMath.MoveTowards(group.Alpha, covered ? 0 : 1, step);
        group.Interactable = !covered;
    }
}

/// <summary>Which of two things on canvases is drawn first.</summary>
static class DrawOrder
{
    /// <summary>False where it cannot tell, as for two canvases of the same rank.</summary>
    public static bool IsBeneath(SceneObject lower, SceneObject upper)
    {
        var (lowerCanvas, upperCanvas) = (lower.FindInParents<Canvas>()?.Root, upper.FindInParents<Canvas>()?.Root);
        if (lowerCanvas is null || upperCanvas is null)
            return false;
        if (lowerCanvas != upperCanvas)
            return Rank(lowerCanvas).CompareTo(Rank(upperCanvas)) < 0;

        // Up to the children of one parent, of which the later is drawn over the earlier; a parent is drawn before its children.
        var (a, b, depthA, depthB) = (lower, upper, Depth(lower), Depth(upper));
        for (; depthA > depthB; depthA--)
            a = a.Parent!;
        for (; depthB > depthA; depthB--)
            b = b.Parent!;
        if (a == b)
            return Depth(lower) < Depth(upper);
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex < b.SiblingIndex;
    }

    // An overlay is drawn over all cameras; the others by their sorting values.
    static (int, int, int) Rank(Canvas canvas) => (canvas.Mode == CanvasMode.Overlay ? 1 : 0, canvas.SortingLayerId, canvas.SortingOrder);

    static int Depth(SceneObject node)
    {
        var depth = 0;
        for (var step = node.Parent; step is not null; step = step.Parent)
            depth++;
        return depth;
    }
}

namespace Porchlight.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen and is drawn over all cameras.</summary>
    Overlay,

    /// <summary>Covers its camera's view and is sorted among what that camera draws.</summary>
    Camera,

    /// <summary>Keeps its own place and size, and is drawn like any other renderer.</summary>
    World,
}

/// <summary>Draws the graphics on and below its object in the order of the tree. A nested one takes its root's mode.</summary>
public sealed class Canvas : Renderer
{
    public CanvasMode Mode { get; set; }

    /// <summary>
    /// The camera whose view the canvas covers. An overlay that names one shares its world space; one that does not lies around the
    /// origin, where a camera of the usual size would put it.
    /// </summary>
    public Camera? Camera { get; set; }

    /// <summary>The canvas is scaled so that it is at least this large in both directions, whatever the screen's shape.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>Takes a nested canvas out of the order of the tree, and out of its masks, to be drawn by its own sorting values.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>Screen points to a unit of the canvas.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / Root.ReferenceSize.X, Screen.Height / Root.ReferenceSize.Y);

    public Canvas Root => Owner.Parent?.FindInParents<Canvas>()?.Root ?? this;

    internal static List<Canvas> All { get; } = [];

    internal override bool IsOverlay => Root is { Mode: CanvasMode.Overlay } or { Mode: CanvasMode.Camera, Camera: null };

    /// <summary>True for a canvas that has its own place in the drawing order.</summary>
    internal bool IsSortedAlone => OverridesSorting || Root == this;

    internal Camera? Viewer => Camera ?? (Mode == CanvasMode.World ? Camera.Main : null);

    Matrix3x2 WorldToScreenMatrix => Root.Viewer?.WorldToScreenMatrix
        ?? Matrix3x2.CreateScale(Sprite.ReferencePixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>Takes a point of the screen into the own space of an object on a canvas.</summary>
    public static Vector2 ScreenToLocal(SceneObject space, Vector2 screenPoint) =>
        space.ToLocal(Around(space).ScreenToWorld(screenPoint)).XY();

    /// <summary>The point of the screen at which the middle of an object on a canvas is drawn.</summary>
    public static Vector2 ScreenCenterOf(SceneObject widget) =>
        Around(widget).WorldToScreen(widget.HasRect ? widget.ToWorld(widget.Rect.Local.Center.WithZ()) : widget.Position);

    /// <summary>The box of the screen in which an object's rectangle is drawn, if it is not turned; a mirrored one too.</summary>
    public static Rect ScreenRectOf(SceneObject widget) => ScreenRectOf(widget, widget.Rect.Local);

    /// <summary>The box of the screen in which a rectangle in an object's own space is drawn.</summary>
    public static Rect ScreenRectOf(SceneObject widget, Rect local)
    {
        var canvas = Around(widget);
        var (a, b) = (canvas.WorldToScreen(widget.ToWorld(local.Min.WithZ())), canvas.WorldToScreen(widget.ToWorld(local.Max.WithZ())));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), WorldToScreenMatrix);

    public Vector3 ScreenToWorld(Vector2 point)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var screenToWorld);
        return Vector2.Transform(point, screenToWorld).WithZ(Owner.Position.Z);
    }

    internal static void FitAll()
    {
        foreach (var canvas in All)
            canvas.Fit();
    }

    /// <summary>True when the tree from an object down is not for the canvas above it to draw or to hit.</summary>
    internal static bool IsCutOff(SceneObject node) =>
        !node.Active || node.Parts.Canvas is { OverridesSorting: true } or { Enabled: false };

    internal override bool IsSeenBy(Camera camera) => Root.Mode == CanvasMode.World ? camera.Sees(Owner) : camera == Root.Camera;

    internal override void Draw(Painter painter)
    {
        if (IsSortedAlone && Root.Enabled)
            new CanvasPainter(painter, IsOverlay ? WorldToScreenMatrix : Matrix3x2.Identity).Draw(Owner, CanvasGroup.AlphaOf(Owner.Parent));
    }

    protected override void OnJoined()
    {
        base.OnJoined();
        Fit();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        All.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        All.Remove(this);
    }

    static Canvas Around(SceneObject widget) =>
        widget.FindInParents<Canvas>() ?? throw new InvalidOperationException($"{widget} is not on a canvas.");

    void Fit()
    {
        if (Mode == CanvasMode.World || Root != this)
            return;
        Owner.Rect.Size = Screen.Size / ScaleFactor;

        var viewHeight = Camera?.ViewSize.Y ?? Screen.Height / Sprite.ReferencePixelsPerUnit;
        var scale = new Vector3(viewHeight / Owner.Rect.Height) / (Owner.Parent?.WorldScale ?? Vector3.One);
        var center = (Camera?.Owner.Position ?? default).WithZ(Owner.Position.Z);

        // Setting a place, even to what it was, makes the whole tree work its own out again.
        if (Owner.LocalScale != scale || Owner.Position != center)
            (Owner.LocalScale, Owner.Position) = (scale, center);
    }
}

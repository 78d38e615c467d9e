namespace Porchlight.Render;

/// <summary>Frames the board with two cameras of one size: that of the board and, over it, that of the effects.</summary>
public sealed class GameCamera : Component
{
    const float Cell = Match3Scene.CellSize;
    const float SmallestSize = 2.85f;
    const float Margin = 1.1f;
    const float LayoutZ = -10;
    const float ScaleSeconds = 1;

    /// <summary>The board stands right of the middle, clear of the goals, by a share of the width of a view of a fixed size.</summary>
    const float SideShift = 0.05f, SideShiftSize = 3;

    /// <summary>As fast as the edges of a deep level move.</summary>
    const float ScrollSpeed = DeepLevelEdges.CellsPerSecond * Cell;

    public required Camera fxCamera;

    float? scrollTargetY;

    /// <summary>Code that can run without the board's scene tests it with <c>Exists</c>.</summary>
    // The board's wooden frame and a little air, as a share of a cell.
    const float FrameShare = 0.35f;

    public static GameCamera main { get => field.Exists() ? field : field = World.Find<GameCamera>()!; private set; } = null!;

    public static Camera camera { get; private set; } = null!;

    /// <summary>Where the layout would have the camera after the last scroll.</summary>
    public Vector3 targetPosition { get; private set; }

    public float targetSize { get; private set; }

    static Area ActiveArea => SessionInfo.current.activeArea;

    SceneObject Rig => Owner.Parent ?? Owner;

    public float GetCameraSize() => camera.Size;

    public void SetCameraSize(float size) => camera.Size = fxCamera.Size = size;

    /// <summary>Fits the active area into the <see cref="FieldArea"/>. The start of a level overrides this with its own framing.</summary>
    public void OnScreenResize()
    {
        if (SessionInfo.current is null || LevelDesign.selected is not { IsMultiLevel: false } || FieldArea.main is not { } area)
            return;

        area.UpdateParameters();
        SetCameraSize(GetTargetSize());
        Owner.Position = LayoutPosition(camera.Size);
    }

    /// <summary>The box of the screen that the cells in play fill, inside the frame, in screen points.</summary>
    public static Rect CellsOnScreen()
    {
        var half = new Vector2(Project.main.slot_offset / 2);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var slot in Slot.AllActive.Values)
            (min, max) = (Vector2.Min(min, slot.Owner.Position.XY() - half), Vector2.Max(max, slot.Owner.Position.XY() + half));
        if (min.X > max.X)
            return new(Vector2.Zero, Screen.Size);
        var (corner, opposite) = (camera.WorldToScreen(min.WithZ()).XY(), camera.WorldToScreen(max.WithZ()).XY());
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>Where the cells in play and their frame are drawn, in screen pixels; none while no board is in play.</summary>
    public static Rect? BoardOnScreen()
    {
        if (SessionInfo.current is null || Slot.AllActive.Count == 0 || !camera.Exists())
            return null;
        var cell = Project.main.slot_offset * Screen.Height / (2 * camera.Size) * (1 + 2 * FrameShare);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Rect? board = null;
        foreach (var slot in Slot.AllActive.Values)
        {
            var box = Rect.Around(camera.WorldToScreen(slot.Owner.Position).XY(), new Vector2(cell));
            if (!box.Overlaps(screen))
                continue;
            board = board is { } sofar ? Rect.Between(Vector2.Min(sofar.Min, box.Min), Vector2.Max(sofar.Max, box.Max)) : box;
        }
        return board;
    }

    public float GetTargetSize()
    {
        var view = (Vector2)ActiveArea.size * Project.main.slot_offset * FieldArea.screen_size / FieldArea.size;
        return MathF.Max(view.X / Screen.Aspect, view.Y) / 2;
    }

    public float GetSizeForScale(float scale)
    {
        var fitting = Math.Max(ActiveArea.width, ActiveArea.height) * Cell / 2 * Margin;
        return MathF.Max(SmallestSize, fitting) * scale / UtilScript.GetAspectRatioCorrectionFactor();
    }

    /// <summary>Sizes the cameras for a level, and answers where their rig belongs.</summary>
    public Vector3 GetValidPosition(LevelDesign design)
    {
        scrollTargetY = null;
        SetCameraSize(GetSizeForScale(design.scale));
        var shift = SideShift * 2 * SideShiftSize * camera.Aspect;
        return new(ActiveArea.width * Cell * design.xPos - shift, RigY(design), 0);
    }

    public void ScaleCamera(LevelDesign design) => StartRoutine(ScaleCamera(GetSizeForScale(design.scale), ScaleSeconds));

    /// <summary>Ends one step short of the target.</summary>
    public IEnumerator ScaleCamera(float targetOrtographicSize, float duration)
    {
        var startSize = camera.Size;
        for (var fraction = 0f; fraction < 1; fraction += Clock.DeltaTime / duration)
        {
            SetCameraSize(float.Lerp(startSize, targetOrtographicSize, fraction));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Follows the window of a deep level, at the pace of its edges.</summary>
    public void ShowField()
    {
        targetSize = GetTargetSize();
        targetPosition = LayoutPosition(targetSize);
        scrollTargetY = RigY(SessionInfo.current.design);
    }

    protected override void OnCreated()
    {
        (main, camera) = (this, Owner.Require<Camera>());
        OnScreenResize();
    }

    protected override void OnUpdate()
    {
        if (scrollTargetY is not { } goal)
            return;

        var y = FloatMath.MoveTowards(Rig.Position.Y, goal, ScrollSpeed * Clock.DeltaTime);
        Rig.Position = Rig.Position with { Y = y };
        if (y == goal)
            scrollTargetY = null;
    }

    static float RigY(LevelDesign design) => (ActiveArea.height * design.yPos + (design.deep ? ActiveArea.down : 0)) * Cell;

    static Vector3 LayoutPosition(float size)
    {
        var shift = -2 * FieldArea.position / FieldArea.screen_size * new Vector2(size * Screen.Aspect, size);
        var middle = ((Vector2)ActiveArea.position + (Vector2)ActiveArea.size / 2) * Project.main.slot_offset;
        return (middle + shift).WithZ(LayoutZ);
    }
}

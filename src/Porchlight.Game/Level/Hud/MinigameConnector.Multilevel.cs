namespace Porchlight.States;

// A multi-level board is drawn into a picture, of which the screen shows only the sublevel in play.
public sealed partial class MinigameConnector
{
    const string MaskEffect = "sublevel-mask";
    const string ClearRectangle = "_LBRT";
    const string Blur = "_Blur";
    const string Aspect = "_Aspect";
    const float MaskMoveSeconds = 1;
    const float NearestEdge = 0.0001f;

    public required RawImage multilevelRectMask;

    /// <summary>Without one, the shade keeps its own material; so does the board's backing.</summary>
    public Material? multilevelBlendeMaterial, multilevelBackgroundMaterial;

    RenderTarget? renderTexture;

    // The sublevel's rectangle, where the camera stands still; the mask is drawn moved with the camera's shake.
    Vector4 maskRectangle;

    static Camera BoardCamera => GameCamera.camera;

    Material MaskMaterial => multilevelRectMask.Material!;

    static PerlinShake? Shake => BoardCamera.Exists() ? BoardCamera.Owner.Find<PerlinShake>() : null;

    /// <summary>
    /// The left, bottom, right and top of the cells in play, in the viewport, where a sublevel would have them. The sublevel's border
    /// reaches no further than its frame, and not at all on a side where another sublevel's cells lie next to it.
    /// </summary>
    public static Vector4 GetShaderLBRT(int sublevelIndex)
    {
        if (!BoardCamera.Exists() || Slot.AllActive.Count == 0 || SublevelAt(sublevelIndex) is not { } sublevel)
            return new(NearestEdge, NearestEdge, 1, 1);

        var cells = Slot.AllActive.Keys.ToList();
        var (first, last) = (new Int2(cells.Min(cell => cell.x), cells.Min(cell => cell.y)), new Int2(cells.Max(cell => cell.x), cells.Max(cell => cell.y)));
        var border = MathF.Min(sublevel.borderOffset, BoardMeshes.FrameThickness);
        float Reach(Int2 side) => HasCellsBeside(first, last, side) ? 0 : border;

        var half = ((Vector2)(last - first) + Vector2.One) / 2;
        var scale = new Vector2(Project.main.slot_offset) / BoardCamera.ViewSize;
        var centre = new Vector2(sublevel.xPos, sublevel.yPos);
        var low = centre - (half + new Vector2(Reach(Int2.left), Reach(Int2.down))) * scale;
        var high = centre + (half + new Vector2(Reach(Int2.right), Reach(Int2.up))) * scale;
        return Vector4.Clamp(new(low.X, low.Y, high.X, high.Y), new(NearestEdge), Vector4.One);
    }

    /// <summary>Whether a cell that is not in play lies next to the span of those in play, on one side of it.</summary>
    static bool HasCellsBeside(Int2 first, Int2 last, Int2 side)
    {
        var (row, column) = (side.y < 0 ? first.y - 1 : last.y + 1, side.x < 0 ? first.x - 1 : last.x + 1);
        return Slot.all.Keys.Any(cell => !Slot.AllActive.ContainsKey(cell) && (side.y != 0
            ? cell.y == row && cell.x >= first.x && cell.x <= last.x
            : cell.x == column && cell.y >= first.y && cell.y <= last.y));
    }

    public void InitializeMultilevelMask(bool forced)
    {
        if (!LevelDesign.selected.IsMultiLevel && !forced)
            return;

        renderTexture?.Release();
        renderTexture = new((int)Screen.Size.X, (int)Screen.Size.Y);
        multilevelRectMask.Owner.Active = true;
        multilevelRectMask.Texture = renderTexture;
        multilevelRectMask.Material = new Material(MaskEffect).SetFloat(Aspect, Screen.Aspect);
        (BoardCamera.Target, BoardCamera.ClearMode, BoardCamera.Background) = (renderTexture, ClearMode.SolidColor, Color.Clear);
        Shake?.Moved.Remove(FollowShake);
        Shake?.Moved.Add(FollowShake);
        DisableBoardCameras();
        Project.onLevelCreate.Add(AdaptBackground);
        MultiLevel.minigameConnector = this;
    }

    public void AdaptBackground()
    {
        if (!LevelDesign.selected.IsMultiLevel)
            return;

        if (multilevelBlendeMaterial is not null && World.Find<SimpleSlotRenderer>() is { } shade)
        {
            (shade.rewriteMaterial, shade.material) = (true, multilevelBlendeMaterial);
            shade.Rebuild();
        }

        if (multilevelBackgroundMaterial is not null && World.Find<SlotRendererMatchThree>()?.Owner.Find<SlotRenderer>() is { } backing)
        {
            (backing.rewriteMaterial, backing.material) = (true, multilevelBackgroundMaterial);
            backing.Rebuild();
        }
    }

    public void InitialAdaptShaderToSublevel(int index) => SetMask(GetShaderLBRT(index), BlurOf(index));

    public void AdaptShaderToSublevel() => AdaptShaderToSublevel(SessionInfo.current.currentSublevelIndex, instant: false);

    /// <summary>
    /// Once a sublevel is in play, the rest of the board, blurred while the camera travels, fades out altogether: nothing of the board
    /// shows beyond the frame of the sublevel that is played.
    /// </summary>
    public void SettleMask() => StartRoutine(LerpShaderProperties(GetShaderLBRT(SessionInfo.current.currentSublevelIndex), 0, settles: true));

    /// <summary>Takes only the blur from the given sublevel: the rectangle is always that of the one in play.</summary>
    public void AdaptShaderToSublevel(int index, bool instant)
    {
        var rectangle = GetShaderLBRT(SessionInfo.current.currentSublevelIndex);
        if (instant)
            SetMask(rectangle, BlurOf(index));
        else
            StartRoutine(LerpShaderProperties(rectangle, BlurOf(index)));
    }

    public void ResetMultilevelCamera()
    {
        if (!LevelDesign.selected.IsMultiLevel)
            return;

        ReleaseRenderTarget();
        DisableBoardCameras();
        multilevelRectMask.Owner.Active = false;
        Log.Info("On destroy");
    }

    protected override void OnDestroyed() => ReleaseRenderTarget();

    static LevelDesign? SublevelAt(int index) =>
        LevelDesign.selected.IsMultiLevel ? LevelDesign.selected.SublevelDesigns.ElementAtOrDefault(index) : null;

    static float BlurOf(int index) => SublevelAt(index)?.fadeBlurAmount ?? 0;

    static void DisableBoardCameras() => BoardCamera.Enabled = GameCamera.main.fxCamera.Enabled = false;

    void SetMask(Vector4 rectangle, float blur)
    {
        maskRectangle = rectangle;
        MaskMaterial.SetFloat(Blur, blur);
        FollowShake();
    }

    /// <summary>
    /// A blast shakes the board's camera, and with it the board in the picture; the mask's rectangle moves along with it, so that
    /// the frame of the sublevel in play is never cut while the board shakes.
    /// </summary>
    void FollowShake()
    {
        if (multilevelRectMask.Material is null || !BoardCamera.Exists())
            return;
        var shift = (Shake?.offset ?? Vector2.Zero) / BoardCamera.ViewSize;
        MaskMaterial.SetVector(ClearRectangle, maskRectangle - new Vector4(shift, shift.X, shift.Y));
    }

    IEnumerator LerpShaderProperties(Vector4 rectangle, float blur, bool settles = false)
    {
        var (startRectangle, startBlur) = (maskRectangle, MaskMaterial.GetFloat(Blur));
        for (var share = 0f; share < 1; share += Clock.DeltaTime / MaskMoveSeconds)
        {
            SetMask(Vector4.Lerp(startRectangle, rectangle, share), float.Lerp(startBlur, blur, share));
            yield return null;
        }

        if (settles)
            SetMask(rectangle, blur);
    }

    void ReleaseRenderTarget()
    {
        if (renderTexture is null)
            return;

        Shake?.Moved.Remove(FollowShake);
        // After a retry the camera may already draw for the next screen.
        if (BoardCamera.Target == renderTexture)
            (BoardCamera.Target, BoardCamera.ClearMode) = (null, ClearMode.Nothing);
        renderTexture.Release();
        renderTexture = null;
    }
}

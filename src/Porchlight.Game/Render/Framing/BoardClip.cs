namespace Porchlight.Render;

/// <summary>
/// Keeps what the board's camera draws inside the board's frame: the rows beyond a deep level's window stay out of sight, and so
/// does whatever would poke past the frame's outer edge. A multi-level board is masked by the level screen instead.
/// </summary>
public sealed class BoardClip : Component
{
    Camera camera = null!;
    MeshRenderer? frame;
    DeepLevelEdges? edges;

    protected override void OnCreated() => camera = Owner.Require<Camera>();

    protected override void OnEnabled() => camera.Culling.Add(Fit);

    protected override void OnDisabled()
    {
        camera.Culling.Remove(Fit);
        camera.Clip = null;
    }

    void Fit() => camera.Clip = FrameBox();

    Rect? FrameBox()
    {
        if (SessionInfo.current is null || LevelDesign.selected is not { IsMultiLevel: false } design || Frame() is not { } shown)
            return null;

        var box = shown.Bounds;
        var (low, high) = (box.Min.XY(), box.Max.XY());
        if (design.deep && Edges() is { top.Active: true } window)
        {
            low.Y = MathF.Max(low.Y, Cut(window.bottom, box.Min.Y));
            high.Y = MathF.Min(high.Y, Cut(window.top, box.Max.Y));
        }

        return Rect.Between(low, Vector2.Max(low, high));
    }

    /// <summary>The wooden frame around the cells, which is the outer edge of the board.</summary>
    MeshRenderer? Frame() => frame.Exists() ? frame : frame = World.Find<SlotRendererMatchThree>()?.Owner.Find<MeshRenderer>();

    DeepLevelEdges? Edges() => edges.Exists() ? edges : edges = World.Find<DeepLevelEdges>();

    /// <summary>
    /// Where the board is cut at one edge of the window: right at the edge, under the beam that is drawn across it, so that not a
    /// sliver of the next row shows beside the beam. Within the last row of the board the beam fades and the cut moves out to the
    /// frame, which takes the beam's place.
    /// </summary>
    static float Cut(SceneObject edge, float frameEdge)
    {
        var beam = edge.Require<DeepEdgeLook>().beam;
        return FloatMath.Lerp(frameEdge, edge.Position.Y, FloatMath.Clamp01(beam.Alpha));
    }
}

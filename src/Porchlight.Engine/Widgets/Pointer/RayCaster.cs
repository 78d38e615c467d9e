/*
 * Gathers the graphics that a point hits, from the lowest to the topmost. Cast picks the canvases
 * that are shown and accept rays, sorts them by DrawingRank, and lets Collect walk each tree with
 * the point in world space. Parents are added before their children, so the last hit is on top.
 * Both lists are static and are refilled by each cast.
 */
namespace Porchlight.Engine;

/// <summary>Finds the ray targets at a point of the screen, in the order in which they are drawn.</summary>
static class RayCaster
{
    static readonly List<Canvas> canvases = [];
    static readonly List<Graphic> hits = [];

    /// <summary>The list is reused by the next cast.</summary>
    public static List<Graphic> Cast(Vector2 screenPoint)
    {
        canvases.Clear();
        foreach (var canvas in Canvas.All)
        {
            if (canvas.IsSortedAlone && IsShown(canvas.Root) && CanvasGroup.AllowsRays(canvas.Owner))
                canvases.Add(canvas);
        }

        canvases.Sort(static (a, b) => DrawingRank(a).CompareTo(DrawingRank(b)));
        hits.Clear();
        foreach (var canvas in canvases)
            Collect(canvas.Owner, canvas.ScreenToWorld(screenPoint).XY());
        return hits;
    }

    static bool IsShown(Canvas root) => root.Enabled && (root.IsOverlay || root.Viewer is { IsRunning: true });

    /// <summary>
    /// Compared from left to right, so a later field counts only on a tie. Infinity puts an overlay
    /// above any finite depth, and -Z puts a smaller Z on top.
    /// </summary>
    static (float Depth, int Layer, int Order, float Nearness, long Age) DrawingRank(Canvas canvas) => (
        canvas.IsOverlay ? float.PositiveInfinity : canvas.Root.Viewer!.Depth,
        canvas.SortingLayerId, canvas.SortingOrder, -canvas.Owner.Position.Z, canvas.Age);

    static void Collect(SceneObject node, Vector2 worldPoint)
    {
        // Returning here drops the whole subtree, so children of a mask take no hit outside it.
        if (node.EnabledGroup() is { BlocksRays: false } || (node.EnabledMask() is not null && !Covers(node, worldPoint)))
            return;
        if (node.EnabledGraphic() is { IsRayTarget: true } graphic && Covers(node, worldPoint))
            hits.Add(graphic);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Canvas.IsCutOff(children[i]))
                Collect(children[i], worldPoint);
        }
    }

    static bool Covers(SceneObject node, Vector2 worldPoint)
    {
        var local = node.Rect.Local;
        // A transform that has no inverse, such as one scaled to zero, covers nothing.
        return Matrix3x2.Invert(node.LocalToWorld.Flattened(), out var toLocal) && local.Contains(Vector2.Transform(worldPoint, toLocal));
    }
}

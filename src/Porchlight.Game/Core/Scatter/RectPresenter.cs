/*
 * Draws rectangles as line loops under its owner, with y as the top edge and height running
 * downwards, as in RectRandomizer. On the first frame it scatters 20 squares of side 3 in the
 * container and shows the result; the Debug methods feed other sets through DrawThis, which
 * replaces the earlier picture.
 */
namespace Porchlight.Core;

/// <summary>Shows the outlines of one run of the <see cref="RectRandomizer"/>, for checking it by eye.</summary>
public sealed class RectPresenter : Component
{
    static readonly Rect container = new(0, 0, 64, 64);
    static readonly Color[] leadingColors = [new(1, 0, 0), new(0, 1, 1)];

    /// <summary>The container first.</summary>
    public List<Rect> rects = [];

    public void DrawThis(IEnumerable<Rect> rectToDraw)
    {
        rects = [.. rectToDraw];
        Owner.DestroyAllChildren();
        for (var i = 0; i < rects.Count; i++)
            DrawDebugRect(rects[i], i < leadingColors.Length ? leadingColors[i] : Color.White);
    }

    /// <summary>Without a duration the outline stays until the next <see cref="DrawThis"/>.</summary>
    public void DrawDebugRect(Rect rectangle, Color color, float? duration = null)
    {
        // The bottom is y minus height: the container, with y 0 and height 64, reaches down to
        // -64.
        var (left, right, top, bottom) = (rectangle.X, rectangle.Right, rectangle.Y, rectangle.Y - rectangle.Height);
        var outline = SceneObject.Create("Outline", Owner).OnLayer(Owner.Layer).With(new LineRenderer
        {
            Points = [new(left, top, 0), new(right, top, 0), new(right, bottom, 0), new(left, bottom, 0), new(left, top, 0)],
            StartColor = color,
            EndColor = color,
        });
        if (duration is { } seconds)
            outline.DestroyAfter(seconds);
    }

    public void DebugBreaking()
    {
        var (whole, breaker) = (new Rect(-10, -4, 46, 41), new Rect(12, -10, 5, 20));
        // The pieces, as x, y, width, height, are left (-10, -4, 22, 41), top (12, -4, 24, 6),
        // right (17, -10, 19, 35) and below (12, -30, 5, 15).
        DrawThis([.. rects, whole, breaker, .. RectRandomizer.BreakRect(whole, breaker)]);
    }

    /// <summary>
    /// Entries marked toRemove were never given a place and would be drawn where they started.
    /// </summary>
    public void DebugRandomPlacing(List<IndexedRect> placed) =>
        DrawThis([container, .. placed.Where(entry => !entry.toRemove).Select(entry => entry.rect)]);

    public IEnumerator Wait(List<IndexedRect> placed)
    {
        yield return Engine.Wait.Seconds(2);
        DebugRandomPlacing(placed);
    }

    protected override void OnFirstFrame() =>
        DebugRandomPlacing(RectRandomizer.RandomizeRectPositions(container, RectRandomizer.GenerateRandomRects(20, 3, 3)));
}

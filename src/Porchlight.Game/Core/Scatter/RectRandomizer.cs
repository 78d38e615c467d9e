namespace Porchlight.Core;

/// <summary>Scatters rectangles in a container without overlap, the largest first. Here a rectangle's y is its top edge.</summary>
public static class RectRandomizer
{
    public static List<Rect> GenerateRandomRects(int count, float minSize, float maxSize) =>
    [
        .. Enumerable.Range(0, count)
            .Select(_ => new Rect(0, 0, Chance.Play.Range(minSize, maxSize), Chance.Play.Range(minSize, maxSize))),
    ];

    public static List<IndexedRect> RandomizeRectPositions(Rect container, List<Rect> toRandomize) =>
        RandomizeRectPositions(container, [.. toRandomize.Select((rect, index) => new IndexedRect(index, rect))]);

    /// <summary>Sorts and places the entries of the list itself.</summary>
    public static List<IndexedRect> RandomizeRectPositions(Rect container, List<IndexedRect> toRandomize)
    {
        List<IndexedRect> largestFirst = [.. toRandomize.OrderByDescending(entry => entry.rect.Width * entry.rect.Height)];
        toRandomize.Clear();
        toRandomize.AddRange(largestFirst);
        FindPlaceAndDivideRect([container], toRandomize);
        return toRandomize;
    }

    /// <summary>The free pieces to the left of, above, to the right of and below a rectangle inside another.</summary>
    public static Rect[] BreakRect(Rect toBreak, Rect breaker)
    {
        var left = toBreak with { Width = breaker.X - toBreak.X };
        var top = new Rect(breaker.X, toBreak.Y, toBreak.Width - left.Width, toBreak.Y - breaker.Y);
        var right = new Rect(breaker.Right, breaker.Y, top.Width - breaker.Width, toBreak.Height - top.Height);
        return [left, top, right, new(breaker.X, breaker.Y - breaker.Height, breaker.Width, right.Height - breaker.Height)];
    }

    static void FindPlaceAndDivideRect(List<Rect> containers, List<IndexedRect> possibleRects)
    {
        foreach (var entry in possibleRects)
        {
            var size = entry.rect.Size;
            var index = containers.FindIndex(free => free.Width > size.X && free.Height > size.Y);
            if (index < 0)
            {
                entry.toRemove = true;
                continue;
            }

            var room = containers[index];
            entry.SetRect(Chance.Play.Range(room.X, room.Right - size.X), room.Y - Chance.Play.Range(0, room.Height - size.Y));
            containers.RemoveAt(index);
            containers.AddRange(BreakRect(room, entry.rect));
        }
    }
}

namespace Porchlight.Story;

// The line stands beside what it points at. The room's prices lie anywhere, so where the line's usual place, low in the middle,
// would cover the lifted price, the hand or another price, it steps aside, and failing that goes up under the top bar.
public sealed partial class MessagePointAtObject
{
    // In the canvas's units: how far the line steps aside at a time, what it leaves at the screen's sides and under the top bar,
    // and how far the hand's tapping carries it.
    const float SideStep = 100;
    const float SideMargin = 20;
    const float TopBarRoom = 120;
    const float HandReach = 30;

    Func<IEnumerable<Rect>> pricesShown = static () => [];
    Vector2? usualPlace;
    Vector3 placedFor = new(float.NaN);

    /// <summary>Chooses the line's place again whenever what it points at has moved, as when the hub's bars slide in.</summary>
    void KeepHeadBeside(SceneObject pointed)
    {
        if (pointed.Position == placedFor)
            return;

        placedFor = pointed.Position;
        var box = head.Owner.Rect;
        var usual = usualPlace ??= box.Position;
        var (covered, unit) = (box.World, box.World.Width / box.Width);
        var (must, better) = (new[] { AreaOf(pointed), HandArea(unit) }, pricesShown().ToList());

        var best = (Place: usual, Covers: int.MaxValue);
        foreach (var place in Places(usual))
        {
            var there = covered with { X = covered.X + (place.X - box.Position.X) * unit, Y = covered.Y + (place.Y - box.Position.Y) * unit };
            if (Array.Exists(must, there.Overlaps))
                continue;
            var covers = better.Count(there.Overlaps);
            if (covers < best.Covers)
                best = (place, covers);
            if (covers == 0)
                break;
        }

        box.Position = best.Place;
    }

    // The usual place first, then steps to either side of it, then the same along the top.
    IEnumerable<Vector2> Places(Vector2 usual)
    {
        var (parent, size) = (Owner.Rect.Local.Size, head.Owner.Rect.Size);
        var widest = MathF.Max(0, (parent.X - size.X) / 2 - SideMargin);
        var top = parent.Y - size.Y / 2 - TopBarRoom;
        foreach (var height in (float[])[usual.Y, top])
        {
            yield return usual with { Y = height };
            for (var aside = SideStep; aside <= widest + SideStep / 2; aside += SideStep)
            {
                var step = MathF.Min(aside, widest);
                yield return new(usual.X - step, height);
                yield return new(usual.X + step, height);
            }
        }
    }

    static Rect AreaOf(SceneObject pointed) =>
        pointed.Find<Rooms.BuyItemButton>() is { } price ? price.ScreenArea : pointed.HasRect ? pointed.Rect.World : new(pointed.Position.XY(), default);

    // The hand is turned towards what it points at, so its box is the one around the picture's turned corners.
    Rect HandArea(float unit)
    {
        if (hand.Children is not [var picture, ..] || !picture.HasRect)
            return new(hand.Position.XY(), default);
        var local = picture.Rect.Local;
        var corners = (ReadOnlySpan<Vector2>)[
            picture.ToWorld(local.Min.WithZ()).XY(), picture.ToWorld(local.Max.WithZ()).XY(),
            picture.ToWorld(new Vector3(local.X, local.Top, 0)).XY(), picture.ToWorld(new Vector3(local.Right, local.Y, 0)).XY()];
        var area = Rect.Enclosing(corners);
        var reach = HandReach * unit;
        return new(area.X - reach, area.Y - reach, area.Width + 2 * reach, area.Height + 2 * reach);
    }
}

/*
 * Push narrows drawing to a rectangle for the straight directions, and to a pie sector within the
 * whole area for the round ones. Either way the caller pops once when it has drawn. The sector's
 * path is kept between calls and rebuilt only when the area or the sweep changes.
 */
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>The way in which a filled image grows. The two round ones start at the top.</summary>
public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Clockwise, CounterClockwise }

/// <summary>Confines drawing to the filled share of an image.</summary>
sealed class FillClip
{
    SKPath? sector;
    (Rect Area, float Sweep) sectorShape;

    public void Push(Painter painter, Rect area, FillDirection direction, float amount)
    {
        // Image.Draw calls this only for amounts above 0 and below 1. With 0.25 of a width of 200,
        // the part is 50 wide.
        var part = area.Size * amount;
        painter.PushClip(direction switch
        {
            FillDirection.LeftToRight => area with { Width = part.X },
            FillDirection.RightToLeft => area with { X = area.Right - part.X, Width = part.X },
            FillDirection.BottomToTop => area with { Height = part.Y },
            FillDirection.TopToBottom => area with { Y = area.Top - part.Y, Height = part.Y },
            _ => area,
        });
        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
            painter.Canvas.ClipPath(Sector(area, amount * (direction == FillDirection.Clockwise ? 360 : -360)), antialias: true);
    }

    SKPath Sector(Rect area, float sweep)
    {
        if (sector is not null && sectorShape == (area, sweep))
            return sector;
        sector?.Dispose();
        sectorShape = (area, sweep);

        using var outline = new SKPathBuilder();
        outline.MoveTo(area.Center.X, -area.Center.Y);
        // Skia's vertical axis points down, hence the negated centre, and -90 degrees is the top.
        // Doubling the oval makes it enclose the area's corners, which would otherwise be cut off.
        outline.ArcTo(Rect.Around(area.Center, area.Size * 2).ToSkia(), -90, sweep, false);
        outline.Close();
        return sector = outline.Detach();
    }
}

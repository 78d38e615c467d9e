namespace Porchlight.Workbench;

/// <summary>
/// What a picture of the gallery must not show, found from the rectangles of the screen as it was drawn: a button cut by the edge of
/// the screen, a picture of a screen's own drawn over the letters of its text, a wrapped line that opens with a dash, and what <see cref="BoardCheck"/> finds on a board.
/// </summary>
static class LayoutCheck
{
    // A picture leaves a clear margin at its sides; its art begins about this share of its width or height inside its rectangle.
    const float ArtMargin = 0.1f;
    const float Slack = 1;
    const int NeighbourDepth = 3;
    const string BubbleName = "Bubble";
    // The bubble's picture has a soft shadow around its body.
    const float BubbleEdge = 10;
    // A text may shrink a little below the smallest size, as a popup that is slightly scaled does; half of it no longer reads.
    const float LegibleShare = 0.8f;

    /// <summary>The faults of the picture drawn after <paramref name="drawnBefore"/> graphics.</summary>
    public static List<string> Faults(long drawnBefore, bool reduced = false)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var faults = new List<string>();
        foreach (var button in World.FindAll<Button>().Where(button => button.IsRunning && IsDrawn(button.Owner, drawnBefore)))
        {
            var box = Canvas.ScreenRectOf(button.Owner);
            // One wholly off the screen has been moved away on purpose, as a panel slides out; one cut by the edge has not.
            if (!IsClipped(button.Owner) && Meets(screen, box) && !Holds(screen, box))
                faults.Add($"the button {PathOf(button.Owner)} at {Show(box)} leaves the screen {Show(screen)}");
        }

        var covers = World.FindAll<Image>().Where(image => IsCover(image, drawnBefore))
            .Select(image => (image, box: Clipped(image.Owner, image.Mode == ImageMode.Simple ? WithoutMargin(Canvas.ScreenRectOf(image.Owner)) : Canvas.ScreenRectOf(image.Owner))))
            .ToList();
        // What a popup or a lesson dims is behind it, not beside it.
        var dims = World.FindAll<Graphic>().Where(graphic => graphic.DrawnAs > drawnBefore && graphic.AlphaInScene > 0.2f
            && Holds(Canvas.ScreenRectOf(graphic.Owner), Rect.Around(screen.Center, screen.Size * 0.9f))).Select(graphic => graphic.DrawnAs).DefaultIfEmpty(0).Max();
        var texts = World.FindAll<Label>().Where(label => IsSeen(label, drawnBefore) && label.DrawnAs > dims && label.PlainText.Trim().Length > 0).ToList();
        foreach (var label in texts)
        {
            var lines = label.WordBoxes.Select(line => Clipped(label.Owner, Canvas.ScreenRectOf(label.Owner, line))).ToList();
            foreach (var (image, box) in covers)
            {
                if (image.DrawnAs > label.DrawnAs && AreNeighbours(image.Owner, label.Owner)
                    && lines.FirstOrDefault(line => Meets(line, box)) is { Width: > 0 } met)
                {
                    faults.Add($"the picture {PathOf(image.Owner)} at {Show(box)} covers the text {PathOf(label.Owner)} " +
                        $"\"{label.PlainText.ReplaceLineEndings(" ")}\" at {Show(met)}");
                }
            }
        }

        faults.AddRange(texts.Where(OpensALineWithADash).Select(label => $"a line of the text {PathOf(label.Owner)} \"{label.PlainText.ReplaceLineEndings(" ")}\" starts with a dash"));
        faults.AddRange(BubblesOverText(drawnBefore, dims));
        if (!reduced)
            faults.AddRange(TooSmall(drawnBefore));
        faults.AddRange(BoardCheck.Faults(dims == 0 ? texts : []));
        return faults;
    }

    // A bubble that opens over a screen (a reward's, a price's) covers none of the screen's words: its own are inside it.
    static IEnumerable<string> BubblesOverText(long drawnBefore, long dims)
    {
        var bubbles = World.FindAll<Image>().Where(image => IsSeen(image, drawnBefore) && image.Owner.Name == BubbleName)
            .Select(image => (image, box: Clipped(image.Owner, Inset(Canvas.ScreenRectOf(image.Owner), BubbleEdge * PixelsPerUnit(image.Owner)))))
            .ToList();
        foreach (var label in World.FindAll<Label>().Where(label => IsSeen(label, drawnBefore) && label.DrawnAs > dims && label.PlainText.Trim().Length > 0))
        {
            foreach (var (bubble, box) in bubbles.Where(entry => entry.image.DrawnAs > label.DrawnAs && !label.Owner.IsInside(entry.image.Owner)
                && ReferenceEquals(PopupOf(entry.image.Owner), PopupOf(label.Owner))))
            {
                if (label.WordBoxes.Select(line => Clipped(label.Owner, Canvas.ScreenRectOf(label.Owner, line))).FirstOrDefault(line => Meets(line, box)) is { Width: > 0 } met)
                {
                    yield return $"the bubble {PathOf(bubble.Owner)} at {Show(box)} covers the text {PathOf(label.Owner)} " +
                        $"\"{label.PlainText.ReplaceLineEndings(" ")}\" at {Show(met)}";
                }
            }
        }
    }

    // Lines that a wrap began, not those after a line break of the text's own.
    static bool OpensALineWithADash(Label label)
    {
        var lines = label.LineTexts.ToList();
        return lines.Index().Skip(1).Any(line => !lines[line.Index - 1].EndsWith('\n') && line.Item.TrimStart() is ['—' or '–', ..] or ['-', ' ', ..]);
    }

    static SceneObject TopOf(SceneObject widget) => widget.Parent is { } parent ? TopOf(parent) : widget;

    // A popup of its own, as a member's note is, may open over another screen's words as any popup does.
    static PopupLayer? PopupOf(SceneObject widget) => widget.FindInParents<PopupLayer>();

    // Text that a row or a card scaled down below the smallest size that reads, as a crowded row's captions were.
    static IEnumerable<string> TooSmall(long drawnBefore)
    {
        // The immediate-mode boxes are the developer's, drawn at a size of their own.
        foreach (var label in World.FindAll<Label>().Where(label => IsSeen(label, drawnBefore) && label.PlainText.Trim().Length > 0
            && TopOf(label.Owner).Name != nameof(Gui)))
        {
            var size = label.FittedFontSize * Scale(label.Owner);
            if (size < Label.SmallestLegibleSize * LegibleShare && Canvas.ScreenRectOf(label.Owner) is { Width: > 0, Height: > 0 })
                yield return $"the text {PathOf(label.Owner)} \"{label.PlainText.ReplaceLineEndings(" ")}\" is set at {size:0} of {Label.SmallestLegibleSize:0}";
        }
    }

    // How much larger than the screen's own units an object is drawn: 1 for one that nothing above it scales.
    static float Scale(SceneObject widget) =>
        widget.FindInParents<Canvas>() is { ScaleFactor: > 0 } canvas ? PixelsPerUnit(widget) / canvas.ScaleFactor : 1;

    static float PixelsPerUnit(SceneObject widget) => Canvas.ScreenRectOf(widget, new Rect(0, 0, 0, 1)).Height;

    static Rect Inset(Rect box, float by) =>
        box.Width > 2 * by && box.Height > 2 * by ? Rect.Around(box.Center, box.Size - new Vector2(2 * by)) : box;

    static bool IsSeen(Graphic graphic, long drawnBefore) => graphic.DrawnAs > drawnBefore && graphic.IsRunning && graphic.AlphaInScene > 0.5f;

    static bool IsDrawn(SceneObject widget, long drawnBefore) =>
        widget.FindAllInChildren<Graphic>().Any(graphic => IsSeen(graphic, drawnBefore) && graphic is not Image { Sprite: null });

    // A picture of its own, not a colour laid over the whole screen.
    static bool IsCover(Image image, long drawnBefore) =>
        IsSeen(image, drawnBefore) && image.Sprite is { } sprite && sprite != Sprite.White
        && Canvas.ScreenRectOf(image.Owner) is var box && box.Width < Screen.Width / 2f && box.Height < Screen.Height * 0.6f;

    // Text and the art beside it in one row or column of a layout: pieces of one group, not a layer laid over another.
    static bool AreNeighbours(SceneObject art, SceneObject text)
    {
        var (above, at) = (1, art.Parent);
        for (; at is not null && above < NeighbourDepth - 1 && !text.IsInside(at); at = at.Parent)
            above++;
        if (at is null || !text.IsInside(at) || text.IsInside(art) || at.Find<Canvas>() is not null)
            return false;
        var below = 0;
        for (var up = text.Parent; up != at; up = up!.Parent)
            below++;
        return below < NeighbourDepth;
    }

    // The part of a rectangle that the masks above an object let through.
    static Rect Clipped(SceneObject widget, Rect box)
    {
        for (var at = widget.Parent; at is not null; at = at.Parent)
        {
            if (at.Find<Mask>() is not { Enabled: true })
                continue;
            var mask = Canvas.ScreenRectOf(at);
            var (min, max) = (Vector2.Max(box.Min, mask.Min), Vector2.Min(box.Max, mask.Max));
            box = max.X > min.X && max.Y > min.Y ? Rect.Between(min, max) : default;
        }
        return box;
    }

    // What a scroll view or a mask cuts off is not on the screen to begin with.
    static bool IsClipped(SceneObject widget) =>
        widget.FindInParents<ScrollView>() is not null || widget.Parent?.FindInParents<Mask>() is not null;

    static Rect WithoutMargin(Rect box) => Rect.Around(box.Center, box.Size * (1 - 2 * ArtMargin));

    // Two rectangles that share more than a sliver; one shrunk to nothing meets none.
    static bool Meets(Rect a, Rect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > 2 * Slack && MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y) > 2 * Slack;

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Right <= outer.Right + Slack && inner.Y >= outer.Y - Slack && inner.Top <= outer.Top + Slack;

    static string Show(Rect box) => $"({box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0})";

    /// <summary>The last few names of an object's path: enough to find it in its template.</summary>
    public static string PathOf(SceneObject piece)
    {
        var names = new List<string>();
        for (var at = piece; at is not null && names.Count < 4; at = at.Parent)
            names.Insert(0, at.Name);
        return string.Join('/', names);
    }
}

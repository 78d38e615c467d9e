namespace Porchlight.Ui;

/// <summary>Chainable steps that size and place a piece of the kit. Lengths are reference pixels, and y points up.</summary>
public static class Placing
{
    /// <summary>
    /// Makes a living piece as wide as its text at full size and a margin on each side, within bounds; beyond the widest the text
    /// shrinks. Answers the width.
    /// </summary>
    public static float FitWidthTo(this SceneObject piece, Label text, float margin, float least, float most)
    {
        var width = Math.Clamp(text.PreferredWidth + 2 * margin, least, most);
        piece.Rect.SizeDelta = piece.Rect.SizeDelta with { X = width };
        return width;
    }

    public static SceneObject Sized(this SceneObject piece, float width, float height) => piece.Change(o =>
    {
        if (o.Rect.AnchorMin != o.Rect.AnchorMax)
            (o.Rect.AnchorMin, o.Rect.AnchorMax) = (o.Rect.Pivot, o.Rect.Pivot);
        o.Rect.SizeDelta = new(width, height);
    });

    /// <summary>Keeps the piece inside an edge or corner of its parent, moved from there by an offset.</summary>
    public static SceneObject Docked(this SceneObject piece, Alignment place, float x = 0, float y = 0) =>
        piece.Pinned(place, x, y).Change(o => o.Rect.Pivot = o.Rect.AnchorMin);

    /// <summary>Puts the middle of the piece on an edge or corner of its parent, moved from there by an offset.</summary>
    public static SceneObject Pinned(this SceneObject piece, Alignment place, float x = 0, float y = 0) => piece.Change(o =>
    {
        o.Rect.AnchorMin = o.Rect.AnchorMax = new(place.Lead().X, 1 - place.Lead().Y);
        o.Rect.Position = new(x, y);
    });

    public static SceneObject Stretched(this SceneObject piece, float margin = 0) => piece.Stretched(margin, margin, margin, margin);

    public static SceneObject Stretched(this SceneObject piece, float left, float top, float right, float bottom) =>
        piece.Change(o => o.Rect.Stretch(left, top, right, bottom));

    /// <summary>Takes a share of the room that its row or column has left over.</summary>
    public static SceneObject Flexible(this SceneObject piece, float share = 1) => piece.With(new LayoutElement { Flex = share });

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    public static SceneObject Floating(this SceneObject piece) => piece.With(new LayoutElement { IsIgnored = true });

    /// <summary>Colours the first picture or text of the piece.</summary>
    public static SceneObject Tinted(this SceneObject piece, Color color) => piece.Change<Graphic>(graphic => graphic.Color = color);

    public static SceneObject Aligned(this SceneObject piece, Alignment alignment) => piece.Has<LayoutGroup>()
        ? piece.Change<LayoutGroup>(layout => layout.Alignment = alignment)
        : piece.Change<Label>(label => label.Alignment = alignment);

    /// <summary>Makes the first picture of the piece stop the pointer. Pictures and texts let it through unless told otherwise.</summary>
    public static SceneObject Solid(this SceneObject piece) => piece.Change<Graphic>(graphic => graphic.IsRayTarget = true);

    /// <summary>Plays a clip, such as one of <see cref="Motions"/>, whenever the piece is shown.</summary>
    public static SceneObject Playing(this SceneObject piece, AnimationClip clip) =>
        piece.With(new ClipPlayer { AutoPlay = clip, UsesRealTime = true });

    /// <summary>Names the first label of the piece through a text facade, for wiring into a connector.</summary>
    public static SceneObject OutText(this SceneObject piece, out TextComponentProvider text)
    {
        piece.Out(out Label label);
        text = label.Owner.Add<TextComponentProvider>();
        return piece;
    }

    public static SceneObject OutMultipleText(this SceneObject piece, out MultipleText text)
    {
        piece.Out(out Label label);
        text = label.Owner.Add(new MultipleText { texts = [label] });
        return piece;
    }

    /// <summary>The ribbon of a popup or titled panel, for a title that code writes.</summary>
    public static SceneObject TitleOf(this SceneObject popup) => popup.Tree().Last(piece => piece.Name == "Ribbon");

    /// <summary>Gives a popup the red ribbon of a word that something went wrong: a level lost, too few diamonds.</summary>
    public static SceneObject InRedRibbon(this SceneObject popup)
    {
        popup.TitleOf().Change<Label>(title => title.Outline = Tone.Red.Outline()).Out(out Image ribbon);
        (ribbon.Sprite, ribbon.Color) = (Sprite.Load("ui/ribbon-plain"), Palette.RibbonRed);
        return popup;
    }

    public static SceneObject OutTitle(this SceneObject popup, out Label title)
    {
        popup.TitleOf().Out(out title);
        return popup;
    }

    public static SceneObject OutTitleText(this SceneObject popup, out TextComponentProvider title)
    {
        popup.TitleOf().OutText(out title);
        return popup;
    }
}

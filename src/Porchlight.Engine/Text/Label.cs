using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>Text that wraps and shrinks to its rectangle. It is shaped only when it is drawn or measured, and then kept.</summary>
public sealed class Label : Graphic, IHasContentSize
{
    public const float SmallestLegibleSize = 28;

    // How far below the baseline the letters reach, as a share of the font size.
    const float Descent = 0.2f;

    ShapedText? shaped;
    TextLayout? layout;
    TextLayout? natural;
    TextLayout? wrapped;
    TextPicture? picture;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 40;

    /// <summary>How small the text may get to fit. At or above <see cref="FontSize"/> it never shrinks.</summary>
    public float MinFontSize { get; set; } = SmallestLegibleSize;

    public FontWeight Weight { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;
    public bool Wraps { get; set; } = true;

    /// <summary>Keeps a text that wraps on one line as long as shrinking can, as on a button; only what is too long even then wraps.</summary>
    public bool WrapsLast { get; set; }
    public float LineSpacing { get; set; } = 1;

    /// <summary>Switch it off for what players have written, so that tags in it stay plain text.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>The pictures for sprite tags that name no set.</summary>
    public IconSet? Icons { get; set; }

    /// <summary>The colour of the outline and of the drop below it; without one the text has neither.</summary>
    public Color? Outline { get; set; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; set; } = 1f / 12;

    /// <summary>How far the outline is drawn out downwards, as a share of the font size.</summary>
    public float Drop { get; set; } = 1f / 16;

    /// <summary>How many characters are drawn. The others keep their room, so that lines do not jump while text is typed out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text without its tags; an icon counts as one character.</summary>
    public string PlainText => shaped?.Source == Source ? shaped.Plain : new RichText(Text, default, IsRich).Plain;

    public int CharacterCount => Shaped.Plain.Length;

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth => Fit(ref natural, new(new(float.MaxValue), default, Wraps: false, MinScale: 1, LineSpacing)).Size.X;

    /// <summary>The height of the text at its full size, in the present width.</summary>
    public float PreferredHeight =>
        Fit(ref wrapped, new(new(Owner.Rect.Width, float.MaxValue), default, Wraps, MinScale: 1, LineSpacing)).Size.Y;

    /// <summary>True when the text spills out of its rectangle even at its smallest, or only fits it by breaking a word.</summary>
    public bool Overflows => Editing is null && Layout.Overflows;

    public float FittedFontSize => FontSize * Layout.Scale;
    public int LineCount => Layout.Lines.Count;

    /// <summary>The text of each line as it is laid out, from its first character up to where the next line begins.</summary>
    public IEnumerable<string> LineTexts
    {
        get
        {
            var text = Layout.Text;
            foreach (var line in Layout.Lines)
                yield return text.Plain[IndexOf(text, line.Start)..IndexOf(text, line.End)];

            static int IndexOf(ShapedText text, int glyph) => glyph < text.Glyphs.Count ? text.Glyphs[glyph].Index : text.Plain.Length;
        }
    }

    /// <summary>Where the words stand, in the object's own space: each from its capitals' top to its descenders' foot.</summary>
    public IEnumerable<Rect> WordBoxes
    {
        get
        {
            var (box, layout, size) = (Owner.Rect.Local, Layout, FittedFontSize);
            foreach (var line in layout.Lines)
            {
                var origin = layout.Origin(line);
                var (baseline, x, start) = (box.Top - origin.Y, box.X + origin.X, float.NaN);
                for (var i = line.Start; i <= line.End; i++)
                {
                    var isSpace = i == line.End || char.IsWhiteSpace(layout.Text.CharacterOf(i));
                    if (isSpace && !float.IsNaN(start))
                        yield return new(start, baseline - Descent * size, x - start, (TextBlock.CapHeight + Descent) * size);
                    if (isSpace)
                        start = float.NaN;
                    else if (float.IsNaN(start))
                        start = x;
                    if (i < line.End)
                        x += layout.Text.Glyphs[i].Advance * layout.Scale;
                }
            }
        }
    }

    /// <summary>Set by a text field, whose text is cut off at the rectangle.</summary>
    internal EditMarks? Editing { get; set; }

    internal TextLayout Layout =>
        Fit(ref layout, new(Owner.Rect.Size, Alignment, Wraps, Math.Clamp(MinFontSize / FontSize, 0.01f, 1), LineSpacing, WrapsLast));

    TextSource Source => new(Text, FontSize, Weight, IsRich, Icons);
    ShapedText Shaped => shaped?.Source == Source ? shaped : shaped = new(Source);

    float IHasContentSize.ContentLength(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal override void Draw(Painter painter, Color tint)
    {
        var box = Owner.Rect.Local;
        if (Editing is { } marks)
            DrawEdited(painter, box, marks, tint);
        else if (Text != "")
            CurrentPicture().Draw(painter, this, box, tint);
    }

    protected override void OnDisabled()
    {
        picture?.Dispose();
        picture = null;
    }

    void DrawEdited(Painter painter, Rect box, EditMarks marks, Color tint)
    {
        painter.PushClip(Rect.Around(box.Center, box.Size + new Vector2(EditMarks.CaretWidth)));
        box = box with { X = box.X + marks.Shift.X, Y = box.Y - marks.Shift.Y };
        marks.Draw(painter, Layout, new(box.X, box.Top), tint);
        CurrentPicture().Draw(painter, this, box, tint);
        painter.Pop();
    }

    TextPicture CurrentPicture()
    {
        var visible = Math.Min(VisibleCharacters, CharacterCount);
        if (picture?.Layout == Layout && picture.VisibleCharacters == visible)
            return picture;
        picture?.Dispose();
        return picture = new(Layout, visible);
    }

    TextLayout Fit(ref TextLayout? kept, TextBox box) =>
        kept?.Text == Shaped && kept.Box == box && kept.BoundWordsVersion == BoundWords.Version ? kept : kept = new(Shaped, box);
}

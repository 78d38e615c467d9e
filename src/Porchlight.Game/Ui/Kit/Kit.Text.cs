namespace Porchlight.Ui;

public static partial class Kit
{
    public const float TitleSize = 60;
    public const float BodySize = 40;
    public const float SmallSize = 30;

    const float LineHeight = 1.4f;

    /// <summary>The pictures that any label can show with <c>&lt;sprite name="coinIcon"&gt;</c>.</summary>
    public static IconSet InlineIcons { get; } = new(
        ("movesIcon", "icons/moves"), ("coinIcon", "icons/coin"), ("diamondIcon", "icons/diamond"), ("energyIcon", "icons/life"),
        ("superstarIcon", "icons/superstar"));

    /// <summary>White and outlined: for titles, and for any text or number that does not stand on cream.</summary>
    public static SceneObject Heading(Phrase text, float width, float size = TitleSize, Color? outline = null) =>
        Lettering("Heading", text, width, size * LineHeight, new() { FontSize = size, Weight = FontWeight.ExtraBold, Outline = outline ?? Palette.Ink });

    /// <summary>Bold brown on cream: for names and numbers.</summary>
    public static SceneObject Caption(Phrase text, float width, float size = BodySize) =>
        Lettering("Caption", text, width, size * LineHeight, new() { FontSize = size, Weight = FontWeight.ExtraBold, Color = Palette.Ink });

    /// <summary>Brown on cream: for sentences.</summary>
    public static SceneObject Paragraph(Phrase text, float width, float height, float size = BodySize) =>
        Lettering("Paragraph", text, width, height, new() { FontSize = size, Color = Palette.Ink });

    /// <summary>A band with a title of one line, which shrinks rather than wraps.</summary>
    public static SceneObject Ribbon(Phrase title, float width) =>
        Surface("ui/ribbon", width, 140, Heading(title, width, outline: Tone.Teal.Outline()).Stretched(92, 6, 92, 40)
            .Change<Label>(label => label.Wraps = false)).Named("Ribbon");

    static SceneObject Lettering(string name, Phrase text, float width, float height, Label label)
    {
        (label.Text, label.Icons, label.IsRayTarget) = (text.English, InlineIcons, false);
        var piece = Box(name, width, height).With(label);
        return text.Key is null ? piece : piece.With(new TranslateText { translationKey = text.Key, defaultText = text.English });
    }
}

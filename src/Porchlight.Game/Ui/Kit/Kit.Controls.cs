namespace Porchlight.Ui;

public static partial class Kit
{
    public const float ButtonWidth = 360;
    public const float ButtonHeight = 124;

    /// <summary>The width of a skip button, which holds the longest language's word ("Überspringen") at the button's full size.</summary>
    public const float SkipWidth = 420;
    public const float RoundButtonSize = 104;

    /// <summary>How far a button's words keep from each of its rounded ends, as a share of its height.</summary>
    const float EndClearance = 1f / 3;

    public static SceneObject GreenButton(string name, Phrase text, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(name, text, Tone.Green, width, height);

    public static SceneObject RedButton(string name, Phrase text, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(name, text, Tone.Red, width, height);

    public static SceneObject TealButton(string name, Phrase text, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(name, text, Tone.Teal, width, height);

    public static SceneObject TextButton(string name, Phrase text, Tone tone, float width = ButtonWidth, float height = ButtonHeight) =>
        BlankButton(name, tone, width, height,
            Heading(text, width, MathF.Max(SmallSize, height * 0.4f), tone.Outline()).Named("Text").Stretched(height * EndClearance, 0, height * EndClearance, 0)
                .Change<Label>(label => label.WrapsLast = true));

    /// <summary>A button that shows whatever it is given, such as a price beside an icon.</summary>
    public static SceneObject BlankButton(string name, Tone tone, float width, float height, params IEnumerable<SceneObject> content) =>
        Pressable(name, Surface(InTone("button", tone), width, height, Box("Content", content).Stretched(0, 2, 0, height * 0.15f)));

    /// <summary>A round button with one of the pictures in art/glyphs, which names itself on hover.</summary>
    public static SceneObject RoundButton(string name, string glyph, Phrase tip, Tone tone = Tone.Teal, float size = RoundButtonSize) =>
        HoverTip.On(Pressable(name, Picture(InTone("round", tone), size, size).Containing(Icon($"glyphs/{glyph}", size * 0.58f).At(0, size * 0.04f))), tip);

    /// <summary>Only the popup on top shows its close button.</summary>
    public static SceneObject CloseButton() => RoundButton("Close", "close", Tips.Close, Tone.Red).With(new ShownOnTopOnly());

    /// <summary>The names of the buttons of pictures alone that more than one screen has.</summary>
    public static class Tips
    {
        public static readonly Phrase Close = ("tip.close", "Close");
        public static readonly Phrase Help = ("tip.help", "How it works");
        public static readonly Phrase Previous = ("tip.previous", "Previous");
        public static readonly Phrase Next = ("tip.next", "Next");
        public static readonly Phrase Cancel = ("tip.cancel", "Cancel");
    }

    /// <summary>Makes any piece a button of its own size that reacts to the pointer. The piece becomes its child "Face".</summary>
    public static SceneObject Pressable(string name, SceneObject face) => Operable(name, face, new Button());

    /// <summary>An unseen button that covers its parent, for "tap anywhere".</summary>
    public static SceneObject TapArea(string name) => Cover(name, Color.Clear).With(new Button());

    public static SceneObject Tab(string name, Phrase text, float width = 300, float height = 100) =>
        Pressable(name, TabFace("ui/tab-off", text, width, height, Palette.Ink))
            .Out(out Label label)
            .With(new TabLook { label = label });

    /// <summary>A tab that carries both of its looks, for screens that switch an <see cref="ActivableButton"/>.</summary>
    public static SceneObject ActivableTab(string name, Phrase text, float width = 300, float height = 100) =>
        Operable(name,
            Box("Face", width, height,
                TabFace("ui/tab-on", text, width, height, Tone.Teal.Outline()).Inactive().Out(out var on),
                TabFace("ui/tab-off", text, width, height, Palette.Ink).Out(out var off)),
            new ActivableButton { activeGo = on, inactiveGo = off });

    public static SceneObject OnOffSwitch(string name) =>
        Operable(name, Box("Face", 150, 76, SwitchLook(on: true).Inactive().Out(out var on), SwitchLook(on: false).Out(out var off)),
            new Toggle { OnMark = on, OffMark = off });

    /// <summary>One side of a switch, for screens that swap the two sides themselves.</summary>
    public static SceneObject SwitchLook(bool on) =>
        Surface("ui/bar-track", 150, 64,
            Surface("ui/bar-green", 136, 50).Change(fill => fill.Active = on),
            Picture(InTone("round", on ? Tone.Gold : Tone.Grey), 84, 84).At(on ? 40 : -40, -2)).Named(on ? "On" : "Off");

    /// <summary>An icon with a count beside it, as in the top bar.</summary>
    public static SceneObject Pill(string icon, Phrase text, float width = 280, float height = 76) =>
        Surface("ui/pill", width, height,
            Caption(text, width).Named("Text").Stretched(height * 0.8f, 0, height / 3, height / 12).Change<Label>(label => label.WrapsLast = true),
            Icon(icon, height * 1.3f).Pinned(Alignment.Left, height / 5, 2)).Named("Pill");

    /// <summary>A count or a mark for the corner of something; green, red, gold or teal.</summary>
    public static SceneObject Badge(Phrase text, Tone tone = Tone.Green, float width = 60, float height = 56) =>
        Surface(InTone("badge", tone), width, height, Heading(text, width, height * 0.58f, tone.Outline()).Named("Text").Stretched(2, 0, 2, 3))
            .Named("Badge");

    /// <summary>A progress bar, set through its <see cref="Slider"/>; green, red, gold or teal.</summary>
    public static SceneObject Bar(float width, Tone tone = Tone.Green, float height = 48) =>
        Surface("ui/bar-track", width, height,
            Box("Track", Surface(InTone("bar", tone), width, height * 0.75f).Named("Fill").Stretched().Out(out var fill)).Stretched(height / 8))
            .Named("Bar")
            .With(new Slider { Fill = fill, Interactable = false });

    /// <summary>A window on a column that scrolls; rows go into <see cref="ScrollView.Content"/>.</summary>
    public static SceneObject ScrollColumn(float width, float height, float gap, params IEnumerable<SceneObject> rows) =>
        Scrolling(width, height, Column(gap, rows).Docked(Alignment.Top), horizontal: false);

    public static SceneObject ScrollRow(float width, float height, float gap, params IEnumerable<SceneObject> items) =>
        Scrolling(width, height, Row(gap, items).Docked(Alignment.Left), horizontal: true);

    public static SceneObject TextInput(string name, Phrase placeholder, float width, float height = 88) =>
        Surface("ui/field", width, height,
            InputText(placeholder).Named("Placeholder").Tinted(Palette.FadedInk).Out(out var hint),
            InputText("").Named("Text").Change<Label>(text => text.IsRich = false).Out(out Label label))
            .Named(name).Solid()
            .With(new TextField { Label = label, Placeholder = hint });

    public static SceneObject TextArea(string name, Phrase placeholder, float width, float height) =>
        TextInput(name, placeholder, width, height).Change<TextField>(field =>
        {
            field.IsMultiline = true;
            field.Label.Alignment = Alignment.TopLeft;
            field.Placeholder!.Aligned(Alignment.TopLeft);
        });

    static SceneObject TabFace(string sprite, Phrase text, float width, float height, Color outline) =>
        Surface(sprite, width, height, Heading(text, width, BodySize, outline).Stretched(18, 6, 18, 6));

    static SceneObject InputText(Phrase text) => Paragraph(text, 0, 0, 36).Stretched(26, 14, 26, 10).Aligned(Alignment.Left);

    static SceneObject Scrolling(float width, float height, SceneObject content, bool horizontal) =>
        Box("Scroll", width, height, Cover("Viewport", Color.Clear).With(new RectMask()).Containing(content.Named("Content")))
            .With(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal });

    // The pointer meets the unscaled root, so that a shrinking face does not slip out from under it.
    static SceneObject Operable(string name, SceneObject face, Control control) =>
        Box(name, face.Rect.Width, face.Rect.Height, face.Named("Face").Stretched())
            .With(new Image { Color = Color.Clear }, control, new ControlLook { control = control, face = face });
}

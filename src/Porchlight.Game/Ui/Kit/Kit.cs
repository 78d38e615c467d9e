namespace Porchlight.Ui;

/// <summary>
/// The pieces from which every screen is made. Each method builds an inert tree; a template imports them with <c>using static</c>,
/// nests them like the picture it wants, and names what its connector needs with <c>Out</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>An unseen container that covers its parent.</summary>
    public static SceneObject Box(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Stretched().Containing(children);

    public static SceneObject Box(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Sized(width, height).Containing(children);

    /// <summary>Lines its children up from left to right, and is as large as they need.</summary>
    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) =>
        Fitted("Row", new RowLayout { Gap = gap }, children);

    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) =>
        Fitted("Column", new ColumnLayout { Gap = gap }, children);

    public static SceneObject Grid(int columns, Vector2 cell, float gap, params IEnumerable<SceneObject> children) =>
        Fitted("Grid", new GridLayout { Columns = columns, CellSize = cell, Gap = new(gap) }, children);

    /// <summary>A picture from content/art, undistorted inside a box.</summary>
    public static SceneObject Picture(string sprite, float width, float height) =>
        Box("Picture", width, height).With(new Image { Sprite = Sprite.Load(sprite), KeepsAspect = true, IsRayTarget = false });

    public static SceneObject Icon(string sprite, float size) => Picture(sprite, size, size).Named("Icon");

    /// <summary>A sliced picture. One that is sliced only across keeps the shape of its ends at any height.</summary>
    public static SceneObject Surface(string sprite, float width, float height, params IEnumerable<SceneObject> children)
    {
        var picture = Sprite.Load(sprite);
        var endScale = picture.Border is { Top: 0, Bottom: 0 } ? height / picture.Size.Y : 1;
        return Box("Surface", width, height, children).With(new Image { Sprite = picture, PatternScale = endScale, IsRayTarget = false });
    }

    /// <summary>Cream in a wooden frame.</summary>
    public static SceneObject Panel(float width, float height, params IEnumerable<SceneObject> children) =>
        Surface("ui/panel", width, height, children).Named("Panel").Solid();

    /// <summary>A sunken area on a panel.</summary>
    public static SceneObject Inset(float width, float height, params IEnumerable<SceneObject> children) =>
        Surface("ui/inset", width, height, children).Named("Inset");

    /// <summary>A raised area on a panel or an inset.</summary>
    public static SceneObject Card(float width, float height, params IEnumerable<SceneObject> children) =>
        Surface("ui/card", width, height, children).Named("Card");

    /// <summary>A dark, see-through backing for light text over a scene.</summary>
    public static SceneObject Plate(float width, float height, params IEnumerable<SceneObject> children) =>
        Surface("ui/plate", width, height, children).Named("Plate");

    /// <summary>How far a bubble's tail reaches below the bubble.</summary>
    public const float BubbleTailReach = 25;

    const float BubbleTailHeight = 40;

    /// <summary>A speech or price bubble whose tail points down.</summary>
    public static SceneObject Bubble(float width, float height, params IEnumerable<SceneObject> children) =>
        Surface("ui/bubble", width, height, children).Named("Bubble")
            .Containing(Picture("ui/bubble-tail", 56, BubbleTailHeight).Named("Tail").Pinned(Alignment.Bottom, 0, BubbleTailHeight / 2 - BubbleTailReach));

    /// <summary>A round wooden frame.</summary>
    public static SceneObject Medallion(float size, params IEnumerable<SceneObject> children) =>
        Picture("ui/medallion", size, size).Named("Medallion").Containing(children);

    /// <summary>How far a list row's first child stands from its left edge.</summary>
    public const float ListRowInset = 24;

    /// <summary>A card that lines its children up from the left; make one of them <see cref="Placing.Flexible"/>.</summary>
    public static SceneObject ListRow(float width, float height, params IEnumerable<SceneObject> children) =>
        Card(width, height, children).Named("ListRow")
            .With(new RowLayout { Gap = 20, Padding = new(ListRowInset, 0, ListRowInset, 8), Alignment = Alignment.Left });

    /// <summary>Slowly turning rays, to go behind a reward.</summary>
    public static SceneObject Sunburst(float size) =>
        Picture("fx/rays", size, size).Named("Sunburst").Tinted(Palette.Amber with { A = 0.55f }).Playing(Motions.Spin);

    /// <summary>The picture that a popup is about, floating before a sunburst.</summary>
    public static SceneObject Showpiece(string sprite, float size = 230) =>
        Box("Showpiece", size, size, Sunburst(size * 1.7f), Icon(sprite, size * 0.95f).Playing(Motions.Bob));

    /// <summary>Covers its parent with a colour and stops the pointer.</summary>
    public static SceneObject Cover(string name, Color color) => Box(name).With(new Image { Color = color });

    /// <summary>A scene that fills the screen at every aspect, and stops the pointer.</summary>
    public static SceneObject Backdrop(string sprite) => Cover("Backdrop", Palette.Shadow).Containing(Picture(sprite, 2520, 1440));

    /// <summary>Dims and blocks a screen while it waits for the store. It starts hidden.</summary>
    public static SceneObject WaitVeil() =>
        Cover("Wait", Palette.Dim).Containing(Showpiece("icons/shop", 200)).With(new CanvasGroup()).Playing(Motions.FadeIn).Inactive();

    static SceneObject Fitted(string name, LayoutGroup layout, IEnumerable<SceneObject> children) =>
        Box(name, 0, 0, children).With(layout, new SizeFitter { FitsWidth = true, FitsHeight = true });

    static string InTone(string piece, Tone tone) => $"ui/{piece}-{tone.ToString().ToLowerInvariant()}";
}

/*
 * Init builds two dictionaries, one of colours and one of patterns, from the public lists, and
 * hands each repeater its value on the way. Lookups by name read the dictionaries, so a change to
 * the lists shows there only after Init has run again. Lookups by category or repeater go to the
 * array or the repeater itself. Greying out is separate: it swaps an image's material for the
 * shared one.
 */
namespace Porchlight.Ui;

/// <summary>Gives the interface its colours and patterns by category or name, and greys pictures out.</summary>
public sealed class ColorManager : Manager
{
    public enum ColorCategory
    {
        MAIN_COLOR, SECONDARY_COLOR, HIGHLIGHT_COLOR, FONT_COLOR, THIRD_COLOR, SECONDARY_FONT_COLOR, FONT_COLOR_RED, FONT_COLOR_GREEN,
        FONT_COLOR_WHITE, DISABLED_COLOR, SC_COLOR, HEADER_FONT_COLOR, TERTIARY_COLOR,
    }

    public readonly record struct CategoryToColor(ColorCategory category, Color color);
    public readonly record struct ColorsConstruct(ColorRepeater repeater, Color color);
    public readonly record struct NamedColor(string name, Color color);
    public readonly record struct PatternConstruct(PatternRepeater repeater, Material pattern);
    public readonly record struct NamedPattern(string name, Material pattern);

    /// <summary>
    /// The first entry for a category wins, and a category without an entry comes out black.
    /// </summary>
    public CategoryToColor[] colors =
    [
        new(ColorCategory.MAIN_COLOR, new(0.458f, 0.812f, 0.855f)),
        new(ColorCategory.SECONDARY_COLOR, new(0.761f, 0.635f, 0.537f)),
        new(ColorCategory.HIGHLIGHT_COLOR, new(0.82f, 0.855f, 0.506f)),
        new(ColorCategory.FONT_COLOR, new(0.134f, 0.134f, 0.134f)),
        new(ColorCategory.THIRD_COLOR, new(0.71f, 0.71f, 0.71f)),
        new(ColorCategory.SECONDARY_FONT_COLOR, Color.Black),
        new(ColorCategory.FONT_COLOR_RED, new(0.9f, 0.134f, 0.134f)),
        new(ColorCategory.FONT_COLOR_GREEN, new(0.134f, 0.9f, 0.134f)),
        new(ColorCategory.FONT_COLOR_WHITE, Color.White),
        new(ColorCategory.DISABLED_COLOR, new(0.921f, 0.921f, 0.894f)),
        new(ColorCategory.SC_COLOR, new(1, 0.8f, 0.13f)),
        new(ColorCategory.HEADER_FONT_COLOR, new(1, 0.5f, 0.13f)),
    ];

    /// <summary>Shared by every greyed image, so all of them follow the latest timed fade.</summary>
    public Material desaturateMaterial = new Material().SetFloat(Material.Desaturate, 1);

    public List<ColorsConstruct> colorsRepeaters = [];

    public List<NamedColor> namedColors =
    [
        new("font_white", Color.White),
        new("red", Palette.Alarm),
        new("panelSelectedColor", Palette.Gold),
        new("panelDeselectedColor", Palette.Cream),
    ];

    public List<PatternConstruct> patternRepeaters = [];
    public List<NamedPattern> namedPatterns = [];

    readonly Dictionary<string, Color> _name2Color = [];
    readonly Dictionary<string, Material> _name2Pattern = [];

    public override void Init()
    {
        IndexColors();
        IndexPatterns();
    }

    /// <summary>
    /// A name that is not indexed gives white, as does every name before Init has run.
    /// </summary>
    public Color GetColorForName(string name) => _name2Color.GetValueOrDefault(name, Color.White);

    public Material? GetMaterialForName(string name) => _name2Pattern.GetValueOrDefault(name);

    public Color GetColorForCategory(ColorCategory category) =>
        colors.Where(entry => entry.category == category).Select(entry => entry.color).FirstOrDefault(Color.Black);

    /// <summary>
    /// Reads the repeater directly, which holds white until IndexColors has given it its colour.
    /// </summary>
    public Color GetColorForCategory(ColorRepeater repeater) => repeater.color;

    public Material? GetCPatternForCategory(PatternRepeater repeater) => repeater.pattern;

    /// <summary>
    /// This replaces the image's material, and the earlier one is not kept for a way back.
    /// </summary>
    public void Desaturate(Image image) => image.Material = desaturateMaterial;

    public void Desaturate(SceneObject target) => target.FindAllInChildren<Image>(includeInactive: true).ForEach(Desaturate);

    public void Desaturate(Image image, float time)
    {
        Desaturate(image);
        // The material is read anew at each step, so an image given another material meanwhile has
        // the value written to that one. Because the material is shared, starting a fade on one
        // image takes those already grey back to 0 as well.
        FloatAnimator.CreateNewAnimation(grey => image.Material?.SetFloat(Material.Desaturate, grey), 0, 1, time).SetParent(image.Owner);
    }

    /// <summary>
    /// Starts one animation for each image, inactive ones included, and all of them write to the
    /// same material.
    /// </summary>
    public void Desaturate(SceneObject target, float time) =>
        target.FindAllInChildren<Image>(includeInactive: true).ForEach(image => Desaturate(image, time));

    void IndexColors()
    {
        // Cleared first so that names removed from the lists don't survive another Init. The order
        // below sets who wins a shared name, since later entries overwrite earlier ones:
        // repeaters, then categories, then named colours. A named colour called MAIN_COLOR would
        // thus replace the category's colour in lookups by name, but not in those by category.
        _name2Color.Clear();
        foreach (var (repeater, color) in colorsRepeaters)
        {
            repeater.Init(color);
            _name2Color[repeater.name] = color;
        }

        // Goes through the enum rather than the array, so a category without an entry is indexed
        // as black instead of falling back to white.
        foreach (var category in Enum.GetValues<ColorCategory>())
            _name2Color[category.ToString()] = GetColorForCategory(category);
        foreach (var (name, color) in namedColors)
            _name2Color[name] = color;
    }

    void IndexPatterns()
    {
        // The order is the same as for colours but without categories, so a category's name finds
        // a pattern only if a repeater or a named pattern bears it.
        _name2Pattern.Clear();
        foreach (var (repeater, pattern) in patternRepeaters)
        {
            repeater.Init(pattern);
            _name2Pattern[repeater.name] = pattern;
        }

        foreach (var (name, pattern) in namedPatterns)
            _name2Pattern[name] = pattern;
    }
}

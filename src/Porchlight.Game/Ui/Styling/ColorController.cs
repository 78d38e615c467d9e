/*
 * Looks up a colour and a pattern by name in ColorManager when the object is created; the update
 * methods can be called again to apply later changes.
 */
namespace Porchlight.Ui;

/// <summary>Colours the image or label on its object from <see cref="ColorManager"/>.</summary>
public sealed class ColorController : Component
{
    public ColorRepeater? repeater;
    public ColorManager.ColorCategory category;
    public string colorName = "";
    public PatternRepeater? patternRepeater;
    public string patternName = "";

    static ColorManager Colors => Manager.Get<ColorManager>();

    public void UpdateColor()
    {
        // The target keeps its own alpha; only red, green and blue come from the manager.
        if (Owner.Find<Graphic>() is { } target)
            target.Color = Colors.GetColorForName(NameOf(colorName, repeater?.name)) with { A = target.Alpha };
    }

    public void UpdatePattern()
    {
        // An unknown name gives null and leaves the image's material alone, whereas an unknown
        // colour name gives white.
        if (Colors.GetMaterialForName(NameOf(patternName, patternRepeater?.name)) is { } pattern)
            Owner.Find<Image>()?.Material = pattern;
    }

    protected override void OnCreated()
    {
        UpdateColor();
        UpdatePattern();
    }

    /// <summary>
    /// The object's own name wins, then the repeater's, then the category's.
    /// </summary>
    string NameOf(string own, string? repeaterName) => own != "" ? own : repeaterName ?? category.ToString();
}

namespace Porchlight.Ui;

/// <summary>A named colour that templates share and <see cref="ColorManager"/> fills in.</summary>
public sealed class ColorRepeater(string name) : Asset
{
    public string name { get; } = name;
    public Color color { get; private set; } = Color.White;

    public void Init(Color value) => color = value;
}

/// <summary>A named material that templates share and <see cref="ColorManager"/> fills in.</summary>
public sealed class PatternRepeater(string name) : Asset
{
    public string name { get; } = name;
    public Material? pattern { get; private set; }

    public void Init(Material value) => pattern = value;
}

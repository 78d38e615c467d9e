namespace Porchlight.Ui;

/// <summary>A label whose layout follows its text at once.</summary>
public sealed class TextContent : Component
{
    public required Label text;

    public void Init(string value)
    {
        text.Text = value;
        LayoutDriver.Rebuild(text.Owner);
    }
}

namespace Porchlight.Rules;

/// <summary>A line of text under a booster, laid out at once so that the window opens at its final size.</summary>
public sealed class BoosterDescriptionItem : Component
{
    public required Label label;

    public void Init(string text)
    {
        label.Text = text;
        LayoutDriver.Rebuild(Owner);
    }
}

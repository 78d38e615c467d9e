namespace Porchlight.App;

/// <summary>Points out the label of an effect that shows an amount.</summary>
public sealed class UITextHeader : Component
{
    public required Label TextHeader;
}

namespace Porchlight.Render;

/// <summary>What a combo banner starts with: the trigger of its animation, and whom to tell.</summary>
public sealed class ComboElements : OverlayElements
{
    public required string trigger;
    public required Action onShowCombo;
}

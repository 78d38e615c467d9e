namespace Porchlight.Ui;

/// <summary>A bar whose animator can light it up.</summary>
public sealed class ProgressSlider : Component
{
    public required Slider slider;

    public void Highlight(bool enabled) => Owner.Find<Animator>()?.SetTrigger(enabled ? "Show" : "Hide");
}

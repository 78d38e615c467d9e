namespace Porchlight.Engine;

/// <summary>
/// Sets labels that stand side by side, such as the texts of a row of cards, at one size: the size at which the most crowded of them
/// fits. Each label's own size is the largest that the group uses.
/// </summary>
public sealed class TextSizeGroup : Component
{
    public required List<Label> Labels { get; init; }

    float[] largest = [];
    string[] fitted = [];

    protected override void OnLateUpdate()
    {
        if (largest.Length == 0)
            largest = [.. Labels.Select(label => label.FontSize)];
        if (IsFitted())
            return;

        fitted = [.. Labels.Select(label => label.Text)];
        for (var i = 0; i < Labels.Count; i++)
            Labels[i].FontSize = largest[i];
        var shared = Labels.Where(label => label.Text != "").Select(label => label.FittedFontSize).DefaultIfEmpty(0).Min();
        for (var i = 0; i < Labels.Count; i++)
            Labels[i].FontSize = shared > 0 ? MathF.Min(largest[i], shared) : largest[i];
    }

    // Asked every frame, so it compares in place.
    bool IsFitted()
    {
        if (fitted.Length != Labels.Count)
            return false;
        for (var i = 0; i < fitted.Length; i++)
        {
            if (!string.Equals(Labels[i].Text, fitted[i], StringComparison.Ordinal))
                return false;
        }

        return true;
    }
}

/*
 * Treats a list of labels as one text: writing reaches each label that exists, while reading asks
 * the first entry alone.
 */
namespace Porchlight.App;

/// <summary>Writes one text to several labels.</summary>
public sealed class MultipleText : Component
{
    public List<Label?> texts = [];

    public string text
    {
        get => texts.FirstOrDefault()?.Text ?? "";
        set => SetText(value);
    }

    public void SetText(string value)
    {
        foreach (var label in texts)
        {
            if (label.Exists())
                label.Text = value;
            else
                Log.Error("Multi texts in bugged!");
        }
    }

    public void ForceUpdate()
    {
        // OfType drops the null entries, which the list's type allows.
        foreach (var label in texts.OfType<Label>())
            LayoutDriver.Rebuild(label.Owner);
    }
}

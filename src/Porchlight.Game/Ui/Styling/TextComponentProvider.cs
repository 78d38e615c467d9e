namespace Porchlight.Ui;

/// <summary>One way to write to an object's text, whether that is a single label or a <see cref="MultipleText"/>.</summary>
public sealed class TextComponentProvider : Component
{
    public string text
    {
        get => GetText();
        set => SetText(value);
    }

    public Alignment alignment
    {
        set
        {
            foreach (var label in Owner.Find<MultipleText>()?.texts ?? [Owner.Find<Label>()])
                label?.Alignment = value;
        }
    }

    public string GetText() => Owner.Find<Label>()?.Text ?? Owner.Find<MultipleText>()?.text ?? "";

    public void SetText(string value)
    {
        if (Owner.Find<Label>() is { } label)
            label.Text = value;
        else
            Owner.Find<MultipleText>()?.SetText(value);
    }
}

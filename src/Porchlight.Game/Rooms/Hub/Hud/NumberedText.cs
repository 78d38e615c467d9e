namespace Porchlight.Rooms;

/// <summary>A translated label with a number in it. It is written anew whenever it appears, since the language may have changed.</summary>
public sealed class NumberedText : Component
{
    public required string key;
    public required string english;

    int? number;

    public void Show(int value)
    {
        number = value;
        Owner.Require<Label>().Text = Texts.Get(key, english).Formatted(value);
    }

    protected override void OnEnabled()
    {
        if (number is { } value)
            Show(value);
    }
}

/*
 * Reads the number from the field's text on each use, so typing and both buttons go through the
 * same wrapping.
 */
namespace Porchlight.Ui;

/// <summary>A number field with up and down buttons, which wraps round at both ends.</summary>
public sealed class InputChanger : Component
{
    public required TextField input;
    public required Button up;
    public required Button down;
    public int minValue;
    public int maxValue = 9999;

    long? Number => long.TryParse(input.Text, out var number) ? number : null;

    protected override void OnFirstFrame()
    {
        up.AddClickListener(StepUp);
        down.AddClickListener(() => input.Text = Wrapped(Number - 1));
        input.Changed.Add(_ => input.SetSilently(Wrapped(Number)));
    }

    void StepUp()
    {
        if (Number is { } number)
            input.Text = Wrapped(number + 1);
    }

    /// <summary>
    /// With bounds 0 and 9999, 10000 gives 0 and -1 gives 9999. Null fails both comparisons, so
    /// unreadable text becomes 0.
    /// </summary>
    string Wrapped(long? number) => $"{(number > maxValue ? minValue : number < minValue ? maxValue : number ?? 0)}";
}

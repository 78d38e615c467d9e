namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>What the labels say that are not switched off or faded out, without their tags.</summary>
    public IReadOnlyList<string> Texts => [.. ShownLabels.Select(label => label.PlainText)];

    /// <summary>The labels whose text spills out of its box.</summary>
    public IReadOnlyList<string> OverflowingTexts =>
        [.. ShownLabels.Where(label => label.Overflows).Select(label => $"{label.Owner}: {label.PlainText}")];

    static IEnumerable<Label> ShownLabels =>
        World.FindAll<Label>().Where(label => label is { IsRunning: true, AlphaInScene: > 0, Text: not "" });

    /// <summary>Waits until the pointer can reach a usable control with this name, or this end of its path, and clicks it.</summary>
    public TestGame Click(string name, double seconds = Patience)
    {
        Control? control = null;
        Until(() => (control = FindReachable(name)) is not null, seconds, $"the control {name} to be within reach");
        return Click(Canvas.ScreenCenterOf(control!.Owner));
    }

    static Control? FindReachable(string name) => World.FindAll<Control>().Find(control =>
        control.IsUsable
        && $"/{control.Owner}".EndsWith($"/{name}", StringComparison.Ordinal)
        && Pointer.RayCast(Canvas.ScreenCenterOf(control.Owner))?.Owner.FindInParents<Control>() == control);
}

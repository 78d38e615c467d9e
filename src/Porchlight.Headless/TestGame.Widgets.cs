namespace Porchlight.Headless;

public sealed partial class TestGame
{
    // TODO(Widgets): clicks by name and visible texts
    public IReadOnlyList<string> Texts => [];
}

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    // TODO(Widgets): clicks by name, visible texts and screenshots
    public IReadOnlyList<string> Texts => [];

    public TestGame Screenshot(string path, int height = 720) => throw new NotSupportedException("Nothing is drawn yet.");
}

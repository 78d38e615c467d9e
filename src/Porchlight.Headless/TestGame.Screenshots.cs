namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Steps one frame and saves it as a PNG file.</summary>
    public TestGame Screenshot(string path, int height = 720)
    {
        byte[]? png = null;
        Step(FrameSeconds, () => png = Display.Screenshot((int)MathF.Round(height * Screen.Aspect), height));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png ?? throw Failure("The frame could not be drawn."));
        return this;
    }
}

using SkiaSharp;

namespace Porchlight.Tests.GraphicsTests;

/// <summary>A camera, things to put before it, and ways to read what it shows.</summary>
sealed class Stage : IDisposable
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    readonly SKSurface window = SKSurface.Create(new SKImageInfo(1280, 720));

    public Stage() => TestRun.DisposeAfterwards(this);

    public Camera Camera { get; } = SceneObject.Create("camera").Add<Camera>();

    /// <summary>One unit square: red at the upper left, green at the upper right, blue below.</summary>
    public static Sprite Flag(string attributes = "") => Sprite.FromSvg("flag", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 2 2" {attributes}>
          <path d="M0 0h1v1H0z" fill="#f00"/><path d="M1 0h1v1H1z" fill="#0f0"/><path d="M0 1h2v1H0z" fill="#00f"/>
        </svg>
        """);

    public static SpriteRenderer Show(Sprite sprite, SceneObject? parent = null) =>
        SceneObject.Create("sprite", parent).Add(new SpriteRenderer { Sprite = sprite });

    public static SpriteRenderer Square(Color color, int order = 0, SceneObject? parent = null) =>
        SceneObject.Create("square", parent).Add(new SpriteRenderer { Sprite = Sprite.White, Color = color, SortingOrder = order });

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector3.Distance(new(expected.R, expected.G, expected.B), new(actual.R, actual.G, actual.B)) < 0.05f, $"Got {actual}.");

    /// <summary>Checks the colours at places given in units from the middle of the screen.</summary>
    public void Expect(params (float X, float Y, Color Color)[] spots)
    {
        DrawFrame();
        using var pixels = window.PeekPixels();
        const float pixelsPerUnit = 100 * 720f / Screen.Height;
        foreach (var (x, y, color) in spots)
            AssertNear(color, pixels.GetPixelColor((int)(640 + x * pixelsPerUnit), (int)(360 - y * pixelsPerUnit)).ToColor());
    }

    public void DrawFrame() => Display.Draw(window.Canvas, 1280, 720);

    public void Dispose() => window.Dispose();
}

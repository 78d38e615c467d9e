/*
 * Renders two coloured squares above a reflecting sprite and reads pixels from a screen capture to
 * check that they appear below it in mirrored order. It then disables the reflection and checks
 * which cameras remain. World points pass through the view's own projection before a pixel is
 * read.
 */
namespace Porchlight.Tests.RenderTests;

public class MirrorTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [GameFact]
    public void A_mirror_shows_what_stands_on_it_upside_down_and_gives_up_its_camera_when_switched_off()
    {
        var game = TestGame.Install();
        var view = new SceneObject("View").With(new Camera { ClearMode = ClearMode.SolidColor }).Spawn().Require<Camera>();
        Square(Red).At(0.5f, 0.5f).Spawn();
        Square(Blue).At(0.5f, 1.5f).Spawn();
        var mirror = new SceneObject("Pond")
            .With(new SpriteRenderer { Sprite = Sprite.White, Material = new("mirror") }, new MirrorReflection())
            .OnLayer(Layers.Mirrors).At(0, -2).Scaled(4).Spawn().Require<MirrorReflection>();
        game.Frames(2);

        var screen = Texture.CaptureScreen(0.1f);
        Color At(float x, float y)
        {
            var pixel = view.WorldToScreen(new(x, y, 0)) * 0.1f;
            return screen.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        // The pond's centre at -2 and scale of 4 put its top edge at y = 0, so -0.45 reflects 0.45
        // in the red square and -1.45 reflects 1.45 in the blue one.
        Assert.Equal([Red, Blue, Color.Black], [At(0.5f, -0.45f), At(0.5f, -1.45f), At(-1, -0.45f)]);

        mirror.Enabled = false;
        game.Frames();
        Assert.Equal([view], Camera.All);
    }

    static SceneObject Square(Color color) => new SceneObject("Square").With(new SpriteRenderer { Sprite = Sprite.White, Color = color });
}

using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.WidgetsTests;

public class DrawingTests
{
    [GameFact]
    public void Fills_masks_and_groups_decide_what_shows()
    {
        var disc = Sprite.FromSvg("disc", """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><circle cx="100" cy="100" r="100"/></svg>
            """);
        Show(
            Box(200, 200, new Image { Mode = ImageMode.Filled, FillAmount = 0.25f, FillDirection = FillDirection.Clockwise }),
            Box(200, 200, new Image { Mode = ImageMode.Filled, FillAmount = 0.5f }).At(300, 0),
            Box(200, 200, new Image { Sprite = disc }, new PictureMask()).At(-300, 0).Containing(Box(300, 300, new Image())),
            Box(200, 200, new CanvasGroup { Alpha = 0.5f }).At(0, 300).Containing(Box(200, 200, new Image())));

        var screen = Texture.CaptureScreen();
        float Brightness(float x, float y) => MathF.Round(screen.GetPixel((int)Point(x, y).X, (int)Point(x, y).Y).R, 1);

        Assert.Equal((1, 0, 0), (Brightness(50, 50), Brightness(-50, 50), Brightness(50, -50)));
        Assert.Equal((1, 0), (Brightness(250, 0), Brightness(350, 0)));
        Assert.Equal((1, 0), (Brightness(-300, 0), Brightness(-390, 90)));
        Assert.Equal(0.5f, Brightness(0, 300));
    }
}

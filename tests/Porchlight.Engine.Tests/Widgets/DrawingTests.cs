/*
 * Draws small scenes and checks the pixels that come out. Show puts boxes on a stage,
 * Texture.CaptureScreen takes the picture, and Point turns stage coordinates, with the origin in
 * the middle and y upwards, into the pixel to read. The background is black and an Image without a
 * colour is white, so the red channel alone is enough to judge brightness.
 */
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

        // A quarter filled clockwise from the top covers only the upper right.
        Assert.Equal((1, 0, 0), (Brightness(50, 50), Brightness(-50, 50), Brightness(50, -50)));
        Assert.Equal((1, 0), (Brightness(250, 0), Brightness(350, 0)));
        // The second point is 90 left and 90 up from the disc's centre, about 127 away: inside the
        // box of 200 but outside the radius of 100.
        Assert.Equal((1, 0), (Brightness(-300, 0), Brightness(-390, 90)));
        Assert.Equal(0.5f, Brightness(0, 300));
    }

    [GameFact]
    public void A_graphic_added_removed_or_switched_after_the_first_frame_shows_as_it_now_stands()
    {
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        var (first, second) = (new Image { Color = red, Enabled = false }, new Image { Color = blue });
        var box = Box(200, 200, first, second);
        var plain = Box(200, 200).At(300, 0);
        Show(box, plain);
        Assert.Equal((blue, Color.Black), (ColorAt(0, 0), ColorAt(300, 0)));

        // Both images are now enabled, and the first of the box is the one that shows.
        first.Enabled = true;
        plain.Add(new Image { Color = green });
        Assert.Equal((red, green), (ColorAt(0, 0), ColorAt(300, 0)));

        first.DestroyComponentImmediately();
        plain.Add(new CanvasGroup { Alpha = 0 });
        Assert.Equal((blue, Color.Black), (ColorAt(0, 0), ColorAt(300, 0)));

        static Color ColorAt(float x, float y)
        {
            // Frames run first so that the change just made is drawn. Rounding snaps each channel
            // to 0 or 1, so colours compare exactly.
            TestRun.Frames();
            var pixel = Texture.CaptureScreen().GetPixel((int)Point(x, y).X, (int)Point(x, y).Y);
            return new(MathF.Round(pixel.R), MathF.Round(pixel.G), MathF.Round(pixel.B));
        }
    }
}

/*
 * Checks loading pictures, turning them into rasters and reading texture pixels. Sprites drawn
 * through the Stage fill RasterCache, partly by work on its Worker task, and the tests watch the
 * cache's Count and Bytes. Where that work matters, DrawAndFinishWork draws a frame and waits for
 * the worker, so that the counts do not depend on timing.
 */
using static Porchlight.Tests.GraphicsTests.Stage;

namespace Porchlight.Tests.GraphicsTests;

public class PictureTests
{
    readonly Stage stage = new();

    [GameFact]
    public void A_missing_or_malformed_picture_is_an_error_with_its_name()
    {
        Assert.Contains("chips/mauve", Assert.Throws<MissingResourceException>(() => Sprite.Load("chips/mauve")).Message);
        foreach (var svg in new[] { "", "<svg/>", "<svg width='0' height='1'/>", "<svg width='1' height='1' data-slice='1'/>" })
            Assert.Contains("broken", Assert.Throws<InvalidDataException>(() => Sprite.FromSvg("broken", svg)).Message);

        // The size can be read, so FromSvg accepts this; the unclosed tag only fails when drawn.
        // Two frames must still report one exception, not one each.
        Show(Sprite.FromSvg("torn", "<svg xmlns='http://www.w3.org/2000/svg' width='9' height='9'><g>"));
        stage.DrawFrame();
        stage.DrawFrame();
        Assert.Contains("torn", Assert.Single(TestRun.TakeExceptions()).Message);
    }

    [GameFact]
    public void A_drawing_cannot_show_a_file_of_the_players()
    {
        var file = Path.Join(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
        File.WriteAllBytes(file, new Texture(4, 4, Red).EncodePng());
        // The drawing links to a red file on disk. If the link were followed, the middle of the
        // screen would be red; at half scale the capture is 960 by 540, so that is (480, 270).
        Show(Sprite.FromSvg("nosy", $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="100" height="100">
              <image width="100" height="100" xlink:href="{new Uri(file)}"/>
            </svg>
            """));
        stage.DrawFrame();
        File.Delete(file);

        Assert.NotEqual(Red, Texture.CaptureScreen(0.5f).GetPixel(480, 270));
    }

    [GameFact]
    public void A_scale_animation_rasterises_once_and_again_only_when_it_settles()
    {
        var flag = Show(Flag());
        for (var step = 1; step <= 20; step++)
        {
            flag.Owner.Scaled(step * 0.15f);
            DrawAndFinishWork();
        }

        // The flag is 100 pixels wide at scale 1, and the window shows 720 of 1080 rows: 66.7,
        // rounded up to 67 a side, at 4 bytes a pixel. The one raster serves all twenty scales.
        Assert.Equal((1, 67 * 67 * 4), (RasterCache.Count, RasterCache.Bytes));

        // The scale now rests at 3, so one sharper raster joins the first.
        for (var frame = 0; frame < 30; frame++)
            DrawAndFinishWork();
        Assert.Equal(2, RasterCache.Count);
    }

    [GameFact]
    public void Preloading_waits_for_a_drawn_frame_and_leaves_nothing_to_do_later()
    {
        Sprite.Preload("chips");
        // At x = 50 the sprite is far outside the view. Stepping frames without drawing must not
        // start the worker.
        Show(Sprite.Load("chips/red")).Owner.At(50, 0);
        TestRun.Frames(3);
        Assert.Same(Task.CompletedTask, RasterCache.Worker);

        DrawAndFinishWork();
        Show(Sprite.Load("chips/blue"));
        stage.DrawFrame();
        // Showing blue added no raster, since the preload had made one for each name in the
        // folder.
        Assert.Equal(Sprite.NamesIn("chips").Count(), RasterCache.Count);
    }

    [GameFact]
    public void One_picture_can_be_preloaded_by_its_name()
    {
        Sprite.Preload("chips/red");
        DrawAndFinishWork();
        DrawAndFinishWork();
        Assert.Equal(1, RasterCache.Count);

        Show(Sprite.Load("chips/red"));
        stage.DrawFrame();
        Assert.Equal(1, RasterCache.Count);
    }

    [GameFact]
    public void Over_budget_what_is_not_shown_is_dropped_and_can_come_back()
    {
        // One byte is less than any raster needs, yet both stay while shown. Each Flag() call
        // makes a sprite of its own, hence two entries.
        RasterCache.Budget = 1;
        var (first, second) = (Show(Flag()), Show(Flag()));
        stage.DrawFrame();
        Assert.Equal(2, RasterCache.Count);

        first.Enabled = false;
        stage.DrawFrame();
        Assert.Equal(1, RasterCache.Count);

        (first.Enabled, second.Enabled) = (true, false);
        stage.Expect((-0.25f, 0.25f, Red));
    }

    [GameFact]
    public void A_texture_counts_from_its_lower_left_in_files_sprites_and_blurs()
    {
        var texture = new Texture(200, 200, Blue);
        // The first 100 rows are red, and row 0 is the lowest, so the lower half is red and the
        // quarter cut out below holds no blue.
        texture.SetPixels([.. texture.GetPixels().Select((color, i) => i < 200 * 100 ? Red : color)]);
        Assert.Equal(texture.GetPixels(), Texture.Decode(texture.EncodePng())!.GetPixels());
        AssertNear(Red, Texture.Decode(texture.EncodeJpeg())!.GetPixel(5, 5));
        Assert.Null(Texture.Decode([1, 2, 3]));

        Show(Sprite.FromTexture(texture, new(0, 0, 100, 100)));
        stage.Expect((0, 0.4f, Red), (0, 0.6f, Color.Black));

        texture.Blur(10);
        // Row 100 lies on the seam, so the blur mixes the colours evenly there; the corner is too
        // far away to change.
        AssertNear(new(0.5f, 0, 0.5f), texture.GetPixel(100, 100));
        Assert.Equal(Red, texture.GetPixel(0, 0));
    }

    void DrawAndFinishWork()
    {
        stage.DrawFrame();
        RasterCache.Worker.Wait();
    }
}

/*
 * Checks three developer tools: the screenshot key, the tags drawn on level slots and the frame
 * timing display. The tests read what the tools leave behind, such as files on disk, sorted tags
 * and log text, after running the frames that each tool needs.
 */
namespace Porchlight.Tests.DevToolsTests;

public class CaptureAndProfilerTests
{
    [GameFact]
    public void The_key_after_a_preview_keeps_the_preview_s_size_and_camera_and_writes_a_new_file()
    {
        var game = TestGame.Start();
        // A layer mask of 0 draws no objects, so the picture is plain blue and one pixel is enough
        // to recognise this camera.
        var camera = SceneObject.Create("Camera").Add(new Camera { ClearMode = ClearMode.SolidColor, Background = new(0, 0, 1), LayerMask = 0 });
        HiResScreenShots.get.TakeScreenShoot(DataFolder.PathOf("previews/level.png"), camera);
        game.Frames();
        // Developer mode is still off, so this press must write nothing; the same key works once
        // the flag is set below.
        game.Press(Key.K);
        Assert.Single(Directory.GetFiles(DataFolder.PathOf("previews")));
        Assert.False(Directory.Exists(DataFolder.PathOf("screenshots")));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Press(Key.K);

        var taken = Assert.Single(Directory.GetFiles(DataFolder.PathOf("screenshots")));
        Assert.StartsWith("screen_700x700_", Path.GetFileName(taken));
        var picture = Texture.Decode(File.ReadAllBytes(taken))!;
        // The key press names no size or camera, so 700 by 700 and the blue both come from the
        // preview.
        Assert.Equal((700, 700, new Color(0, 0, 1)), (picture.Width, picture.Height, picture.GetPixel(5, 5)));
    }

    [GameFact]
    public void Tags_come_highest_priority_first_and_show_only_on_the_slots_that_hold_their_content()
    {
        TestGame.Start();
        var tags = SlotTagRendererAttribute.Extract();
        var teleport = tags.Single(tag => tag.GetSymbol() == 'T');
        var slots = SampleBoards.OneSwapFromWinning.Teleport((0, 0), (1, 0)).ToDesign().slots;

        Assert.Equal(tags.Select(tag => tag.GetPriority()).OrderDescending(), tags.Select(tag => tag.GetPriority()));
        // The teleport joins two slots, yet only one may show the tag. The next line makes sure
        // that there were other slots to refuse.
        Assert.Equal(1, slots.Count(teleport.Condition));
        Assert.True(slots.Count > 1);
        // ConsoleColor ends at 15, so 20 has no colour and gives a clear one.
        Assert.Equal(Color.Clear, SlotTagRendererAttribute.GetColor((ConsoleColor)20));
        Assert.Equal(new Color(0.5f, 0.46f, 0.008f), SlotTagRendererAttribute.GetColor(ConsoleColor.DarkYellow));
    }

    [GameFact]
    public void The_frame_stats_time_the_drawing_of_their_own_camera()
    {
        var game = TestGame.Start();
        var stats = SceneObject.Create("Camera").With(new Camera { LayerMask = 0 }).Add<FrameLatencyStats>();
        game.Frames(2);
        Assert.Matches($@"^FRAME: \d+\.\d ms \(\d+\.\d fps\){Environment.NewLine}$", stats.GetLogs());

        stats.SetActiveCounters([FrameLatencyStats.Counter.CULLING, FrameLatencyStats.Counter.RENDER, FrameLatencyStats.Counter.POST_PROCESS]);
        game.Frames();
        // Capturing draws the cameras, which gives the render and post-processing counters
        // something to time; the frame after it comes before the values are read.
        Texture.CaptureScreen();
        game.Frames();

        Assert.True(stats.GetCounter(FrameLatencyStats.Counter.RENDER).lastDuration > 0);
        Assert.True(stats.GetCounter(FrameLatencyStats.Counter.POST_PROCESS).lastDuration > 0);
        // Three counters give three parts, with line breaks only between them, whereas the single
        // FRAME line above ends in one.
        Assert.Equal(3, stats.GetLogs().Split(Environment.NewLine).Length);
        Assert.EndsWith(" ms", stats.GetLogs());
    }
}

using SkiaSharp;

namespace Porchlight.Tests.RenderTests;

public class RestingAllocationTests
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;
    const double MostBytesPerFrame = 512;

    // The timers of a screen at rest, a clock's second, a refresh every few seconds and the statistics' batch, allocate in the frames
    // that they run; a frame of its own allocates nothing.
    const int MostAllocatingFrames = MeasuredFrames / 10;

    [GameTheory]
    [InlineData("room"), InlineData("shop"), InlineData("board")]
    public void A_scene_at_rest_allocates_little_and_only_in_the_frames_of_its_timers(string scene)
    {
        var game = scene switch
        {
            "room" => TestGame.InRoom(),
            "shop" => TestGame.InRoom().OpenShop(),
            _ => TestGame.InLevel(1),
        };

        var (allocating, perFrame) = Measure(game);

        Assert.True(allocating <= MostAllocatingFrames && perFrame < MostBytesPerFrame,
            $"The {scene} at rest allocates in {allocating} of {MeasuredFrames} frames, {perFrame:0} B a frame.");
    }

    // The teacher beside the board keeps clear of a hand that swings as it points at a booster.
    [GameFact]
    public void A_lesson_waiting_for_the_player_allocates_little_each_frame()
    {
        var level = LevelMap.Read("levelMap").Single(level => level.levelName == "two-sheds").levelNumber;
        var game = TestGame.Start(new() { GivesLessons = true }).EnterLevel(level).UntilLessonPrompts();

        var (_, perFrame) = Measure(game);

        Assert.True(perFrame < MostBytesPerFrame, $"The lesson allocates {perFrame:0} B a frame.");
    }

    // A hint pulses, with its sound, for as long as the player hesitates: seven seconds of it hold five pulses and at most one batch
    // of statistics, which allocates in up to three frames.
    [GameFact]
    public void A_hint_that_goes_on_pulsing_allocates_in_no_frame_of_its_own()
    {
        var game = TestGame.InLevel(1);
        game.Until(() => game.Rule.Hints.isHintVisible);

        var (allocating, _) = Measure(game, frames: 7 * 60);

        Assert.True(allocating <= 3, $"The board with a hint allocates in {allocating} of {7 * 60} frames.");
    }

    // Each frame drawn, as in a window.
    static (int Allocating, double PerFrame) Measure(TestGame game, int frames = MeasuredFrames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var draw = () => Display.Draw(surface.Canvas, 1280, 720);
        game.Frames(WarmUpFrames, draw);

        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1, draw);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (bytes.Count(frame => frame > 0), bytes.Average());
    }
}

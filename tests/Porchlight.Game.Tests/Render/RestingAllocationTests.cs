using SkiaSharp;

namespace Porchlight.Tests.RenderTests;

public class RestingAllocationTests
{
    // Long enough for what a screen does once after it opens: the count of errors from its start leaves for the statistics, and the
    // first shine sweeps, with the first layer of its kind drawn.
    const int WarmUpFrames = 8 * 60;
    const int MeasuredFrames = 600;
    const double MostBytesPerFrame = 512;

    // The frames in which a request leaves, the polls of the hub and the statistics' batch among them, and the one after, which takes
    // its answer, allocate, and so may the one in which a reporter puts its figure in the queue for the next batch; no other frame
    // does: not a countdown's second, nor an offer's timers, nor a shine.
    const int MostReportingFrames = 1;

    // A poll of the rewards held for the player, in the frame in which it leaves and the one that takes its answer, when the server
    // holds none: the request, its form and its answer, and nothing read out of an empty list.
    const int MostBytesOfAnEmptyPoll = 5 << 10;

    [GameTheory]
    [InlineData("room"), InlineData("shop")]
    public void A_screen_at_rest_allocates_only_in_the_frames_of_its_requests(string scene)
    {
        var game = scene == "shop" ? TestGame.InRoom().OpenShop() : TestGame.InRoom();

        var frames = Measure(game);

        Assert.True(frames.Own.Count <= MostReportingFrames && frames.PerFrame < MostBytesPerFrame,
            $"The {scene} at rest allocates {frames}.");
        if (scene == "room")
        {
            Assert.NotEmpty(frames.EmptyPolls);
            Assert.All(frames.EmptyPolls, bytes => Assert.InRange(bytes, 1, MostBytesOfAnEmptyPoll));
        }
    }

    // The board's first hint, after a few seconds, searches the board, starts its animations and makes its highlight in the frame in
    // which it appears, and draws what is new in the three after. Its search and highlight run in code that the runtime has not yet
    // optimised, where the board's ordered map of cells allocated at each lookup: the frame took 145 KB then.
    const int MostBytesOfFirstHint = 72 * 1024;

    [GameFact]
    public void The_board_at_rest_allocates_in_no_frame_of_its_own_but_the_first_hint()
    {
        var game = TestGame.InLevel(1);

        var frames = Measure(game);

        Assert.True(game.Rule.Hints.isHintVisible, "No hint was shown.");
        Assert.True(frames.Own.Count <= MostReportingFrames + 4 && frames.PerFrame < MostBytesPerFrame
            && frames.Own.Select(frame => frame.Bytes).DefaultIfEmpty().Max() < MostBytesOfFirstHint,
            $"The board at rest allocates {frames}.");
    }

    // The teacher beside the board keeps clear of a hand that swings as it points at a booster.
    [GameFact]
    public void A_lesson_waiting_for_the_player_allocates_little_each_frame()
    {
        var level = LevelMap.Read("levelMap").Single(level => level.levelName == "two-sheds").levelNumber;
        var game = TestGame.Start(new() { GivesLessons = true }).EnterLevel(level).UntilLessonPrompts();

        var frames = Measure(game);

        Assert.True(frames.PerFrame < MostBytesPerFrame, $"The lesson allocates {frames.PerFrame:0} B a frame.");
    }

    // A hint pulses, with its sound, for as long as the player hesitates: seven seconds of it hold five pulses and at most one batch
    // of statistics, which allocates in the frame in which it leaves and the one that takes its answer.
    [GameFact]
    public void A_hint_that_goes_on_pulsing_allocates_in_no_frame_of_its_own()
    {
        var game = TestGame.InLevel(1);
        game.Until(() => game.Rule.Hints.isHintVisible);

        var frames = Measure(game, count: 7 * 60);

        Assert.True(frames.Own.Count <= MostReportingFrames, $"The board with a hint allocates {frames}.");
    }

    sealed record Frames(List<(int Index, long Bytes)> Own, double PerFrame, List<long> EmptyPolls)
    {
        public override string ToString() => $"{PerFrame:0} B a frame, and without a request "
            + (Own.Count == 0 ? "in no frame" : string.Join(", ", Own.Select(frame => $"{frame.Bytes} B in frame {frame.Index}")));
    }

    // Each frame drawn, as in a window. A frame is the requests' own when one leaves in it or in the frame before.
    static Frames Measure(TestGame game, int count = MeasuredFrames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var draw = () => Display.Draw(surface.Canvas, 1280, 720);
        game.Frames(WarmUpFrames, draw);

        var bytes = new long[count];
        var sent = new int[count + 1];
        sent[0] = game.Network.Requests.Count;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1, draw);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            sent[i + 1] = game.Network.Requests.Count;
        }

        var own = Enumerable.Range(0, count)
            .Where(i => bytes[i] > 0 && sent[i + 1] == sent[i] && (i == 0 || sent[i] == sent[i - 1]))
            .Select(i => (i, bytes[i]))
            .ToList();

        // The frames in which the rewards' poll leaves alone, with the next, whose answer is the empty list.
        var polls = Enumerable.Range(0, count - 1)
            .Where(i => sent[i + 1] == sent[i] + 1 && sent[i + 2] == sent[i + 1] && game.Network.Requests[sent[i]] is var poll
                && poll.Url.EndsWith(DirectRoutes.HeldRewards, StringComparison.Ordinal) && poll.Text == "[]")
            .Select(i => bytes[i] + bytes[i + 1])
            .ToList();
        return new(own, bytes.Average(), polls);
    }
}

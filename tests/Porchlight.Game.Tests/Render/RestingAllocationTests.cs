namespace Porchlight.Tests.RenderTests;

public class RestingAllocationTests
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;
    const double MostBytesPerFrame = 512;

    [GameTheory]
    [InlineData("room"), InlineData("board")]
    public void A_scene_at_rest_allocates_little_each_frame(string scene)
    {
        var game = (scene == "room" ? TestGame.InRoom() : TestGame.InLevel(1)).Frames(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(MeasuredFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;

        Assert.True(perFrame < MostBytesPerFrame, $"The {scene} at rest allocates {perFrame:0} B a frame.");
    }
}

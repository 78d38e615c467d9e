using Porchlight.Engine;

namespace Porchlight.Tests.AudioTests;

public class SoundContentTests
{
    // Lower rates than the game's keep these tests quick, and still hold every note's pitch.
    const int EffectRate = 22050;
    const int MusicRate = 6000;

    [Fact]
    public void Every_effect_is_audible_leaves_headroom_and_starts_and_ends_softly() => Assert.All(RecipesIn("sounds"), file =>
    {
        var samples = file.Recipe.RenderLeft(EffectRate);

        Assert.InRange(samples.Peak(), 0.02f, 0.81f);
        Assert.InRange(samples.Chunk(EffectRate / 10).Max(Recipes.Loudness), file.Recipe.Loudness - 8, file.Recipe.Loudness + 3);
        if (file.Recipe.LoopLength is null)
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.002f);
        else
            AssertJoins(samples);
    });

    [Fact]
    public void Every_track_is_a_long_even_loop_that_joins_without_a_click() => Assert.All(RecipesIn("music"), file =>
    {
        var samples = file.Recipe.RenderLeft(MusicRate);

        Assert.InRange(file.Recipe.LoopLength ?? 0, 30, 120);
        Assert.InRange(samples.Peak(), 0.1f, 0.81f);
        Assert.InRange(samples.Loudness(), -31, -22);
        Assert.InRange(samples.Chunk(MusicRate).Min(Recipes.Loudness), samples.Loudness() - 12, 0);
        AssertJoins(samples);
    });

    static void AssertJoins(float[] loop) =>
        Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0, 1.5f * MathF.Max(loop[^40..].LargestJump(), loop[..10].LargestJump()));

    static (string Path, Recipe Recipe)[] RecipesIn(string folder) =>
        [.. Resources.ReadTexts(folder, "*.sound").Select(file => (file.Path, Recipes.Read(file.Text, file.Path)))];
}

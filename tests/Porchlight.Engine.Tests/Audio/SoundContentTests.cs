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

    // Two tracks that share a tune, a key and a pace hold the same notes at the same moments, whatever plays them.
    [Fact]
    public void No_two_tracks_hold_the_same_notes_at_the_same_moments()
    {
        var tracks = RecipesIn("music").Select(file => (file.Path, Notes: NotesOverTime(file.Recipe.RenderLeft(MusicRate)))).ToArray();
        Assert.True(tracks.Length > 1);

        var alike = from a in tracks.Index()
                    from b in tracks.Skip(a.Index + 1)
                    let likeness = Likeness(a.Item.Notes, b.Notes)
                    where likeness > 0.8f
                    select $"{a.Item.Path} and {b.Path}: {likeness:0.00}";
        Assert.Empty(alike);
    }

    // The strength of each of the twelve note names in each half second, from C3 to B5.
    static float[][] NotesOverTime(float[] samples)
    {
        var frame = MusicRate / 2;
        return [.. Enumerable.Range(0, samples.Length / frame).Select(index =>
        {
            var names = new float[12];
            for (var note = 48; note < 84; note++)
                names[note % 12] += Strength(samples.AsSpan(index * frame, frame), 440 * MathF.Pow(2, (note - 69) / 12f));
            return names;
        })];
    }

    static float Strength(ReadOnlySpan<float> samples, float frequency)
    {
        var coefficient = 2 * MathF.Cos(2 * MathF.PI * frequency / MusicRate);
        var (previous, beforeThat) = (0f, 0f);
        foreach (var sample in samples)
            (previous, beforeThat) = (sample + coefficient * previous - beforeThat, previous);
        return MathF.Sqrt(MathF.Max(0, previous * previous + beforeThat * beforeThat - coefficient * previous * beforeThat));
    }

    // The mean over their common length of how closely the two tracks' notes agree, from 0 to 1.
    static float Likeness(float[][] a, float[][] b) => a.Zip(b, (x, y) =>
    {
        var (dot, xx, yy) = (0f, 0f, 0f);
        for (var name = 0; name < 12; name++)
            (dot, xx, yy) = (dot + x[name] * y[name], xx + x[name] * x[name], yy + y[name] * y[name]);
        return xx * yy > 0 ? dot / MathF.Sqrt(xx * yy) : 1;
    }).Average();

    static void AssertJoins(float[] loop) =>
        Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0, 1.5f * MathF.Max(loop[^40..].LargestJump(), loop[..10].LargestJump()));

    static (string Path, Recipe Recipe)[] RecipesIn(string folder) =>
        [.. Resources.ReadTexts(folder, "*.sound").Select(file => (file.Path, Recipes.Read(file.Text, file.Path)))];
}

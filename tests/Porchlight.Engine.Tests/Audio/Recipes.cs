/*
 * Turns recipe text into samples and numbers that the audio tests can compare. The instruments are
 * read once and shared; the measures extend plain float arrays, so they work on rendered recipes
 * and on mixed output alike.
 */
namespace Porchlight.Tests.AudioTests;

/// <summary>Reads recipes with the game's instruments, and measures what they render to.</summary>
static class Recipes
{
    static readonly IReadOnlyDictionary<string, Instrument> Instruments =
        RecipeReader.ReadInstruments("instruments", Resources.ReadText("sounds/instruments.txt"));

    public static Recipe Read(string text, string name = "test") => new RecipeReader(name, Instruments).Read(text);

    public static float[] RenderLeft(this Recipe recipe, int sampleRate)
    {
        var stereo = Synthesiser.Render(recipe, sampleRate);
        // The rendered samples alternate left and right, so the left channel is at the even
        // places.
        var left = new float[stereo.Length / 2];
        for (var i = 0; i < left.Length; i++)
            left[i] = stereo[2 * i] / (float)short.MaxValue;
        return left;
    }

    public static float Peak(this float[] samples) => MathF.Max(samples.Max(), -samples.Min());

    /// <summary>
    /// The root mean square in decibels: a constant 0.1 gives -20.
    /// </summary>
    public static float Loudness(this float[] samples) =>
        Decibels.FromGain(MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length));

    /// <summary>
    /// Counts the rises through zero, so a 440 Hz tone gives about 44 in a tenth of a second.
    /// </summary>
    public static int Cycles(this float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0));

    public static float LargestJump(this float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
}

/*
 * Checks how recipe text becomes notes and sound. The first two theories stop at Recipes.Read and
 * compare the notes it lists or the FormatException it throws. The other tests go on to render the
 * left channel at 8000 samples a second and measure its length, cycles and loudness, so no stored
 * audio is needed.
 */
namespace Porchlight.Tests.AudioTests;

public class SynthesiserTests
{
    const int Rate = 8000;

    /// <summary>
    /// Starts are in seconds. At tempo 120 a beat lasts 0.5 s, so at=1 begins at 0.5, and swing
    /// 0.75 puts the half-beat step at 1.75 beats, which is 0.875 s.
    /// </summary>
    [Theory]
    [InlineData("sine step=1: C4 - . F#4+Bb4", "60@0 66@3 70@3")]
    [InlineData("tempo 120\nswing 0.75\nsine step=1/2 at=1: C4*3", "60@0.5 60@0.875 60@1")]
    [InlineData("chords step=2: C Am\nsine step=1 octave=4: 1 3 1 3", "60@0 64@1 57@2 60@3")]
    [InlineData("loop 4\nsine step=1 transpose=12: C4 .", "72@0 72@2")]
    [InlineData("# a tune\r\npattern a: C4 .\r\nsine step=1: $a\r\n  | D4 E4", "60@0 62@2 64@3")]
    [InlineData("sine echo=0.3 delay=0.5: C4", "60@0 60@0.5 60@1")]
    public void Notes_fall_where_the_recipe_puts_them(string text, string expected)
    {
        var notes = Recipes.Read(text).Notes.Select(note => FormattableString.Invariant($"{note.Pitch}@{note.Start}"));

        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Theory]
    [InlineData("\nkazoo: C4", "line 2: there is no instrument 'kazoo'")]
    [InlineData("sine decay=soon: C4", "'soon' is not a number")]
    [InlineData("sine colour=1: C4", "no setting 'colour'")]
    [InlineData("sine: H4", "'H4' is not a note")]
    [InlineData("sine: 1 3", "need a line of chords")]
    [InlineData("sine: C4 D4 | E4", "the bar 'E4' has 1 steps")]
    [InlineData("loop 4\nsine step=1: C4 D4 E4", "does not fill a loop")]
    [InlineData("instrument drone tone=1\ndrone: C4", "needs a decay or a release")]
    [InlineData("sine: C4\ntempo 90", "must come before the notes")]
    [InlineData("sine: . .", "has no notes")]
    public void A_mistake_is_reported_with_its_place(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => Recipes.Read(text)).Message);

    [Theory]
    [InlineData("A4", "", 440)]
    [InlineData("C4", "", 262)]
    [InlineData("A4", "slide=12", 635)]
    public void A_note_has_its_pitch_length_and_loudness(string note, string settings, int cycles)
    {
        // With slide=12 the pitch climbs an octave, 440 to 880 Hz, over the second, which makes
        // 440 / ln 2, about 635 cycles.
        var samples = Recipes.Read($"reverb 0 1\nloudness -20\nsine step=0.95 {settings}: {note}").RenderLeft(Rate);

        Assert.InRange(samples.Length, Rate - 1, Rate + 1);
        Assert.InRange(samples.Cycles(), cycles - 6, cycles + 1);
        Assert.Equal(-20, samples[..(Rate / 2)].Loudness(), 0.3f);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        // The fourth step starts at 0.75 s, so its 0.4 s release outlasts the loop. The length
        // must stay one second, with the tail mixed into the start.
        var samples = Recipes.Read("loop 1\nreverb 0 1\nsine step=0.25 release=0.4: . . . A3").RenderLeft(Rate);

        Assert.Equal(Rate, samples.Length);
        Assert.Equal(samples[^200..].Loudness(), samples[..200].Loudness(), 1.5f);
    }
}

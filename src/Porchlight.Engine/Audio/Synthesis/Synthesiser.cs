/*
 * Render performs the notes and the room in floating point, fades or wraps the end, and only then
 * sets the loudness, so that the measurement covers reverberation and wrapped tail too. Both the
 * random touch and the noise are seeded, so a recipe renders the same way again.
 */
namespace Porchlight.Engine;

/// <summary>Renders a recipe to interleaved 16-bit stereo samples at the loudness that it asks for.</summary>
static class Synthesiser
{
    const float HighestPeak = 0.8f;
    const float LoudnessWindow = 0.1f;
    const float FadeOutSeconds = 0.02f;

    // No player strikes two notes quite alike.
    const float Unevenness = 0.16f;

    public static short[] Render(Recipe recipe, int sampleRate)
    {
        var frames = (int)MathF.Ceiling(recipe.Length * sampleRate);
        // A loop is performed until its last note has rung out, to give WrapTail something to lay
        // over the start. Where the loop is longer than that, the rest is silence.
        var stereo = Perform(recipe, Math.Max(frames, (int)(recipe.RingTime * sampleRate)), sampleRate);
        if (recipe.LoopLength is null)
            FadeOut(stereo, sampleRate);
        else
            stereo = WrapTail(stereo, frames);

        return Master(stereo, recipe.Loudness, sampleRate);
    }

    static float[] Perform(Recipe recipe, int frames, int sampleRate)
    {
        var stereo = new float[2 * frames];
        var toRoom = new float[frames];
        var touch = new Random(recipe.Notes.Count);
        // Notes alike are rendered once and placed many times. The key is the ring time to the
        // millisecond and not Held, so notes that decay before their release share samples however
        // long they are held.
        foreach (var alike in recipe.Notes.GroupBy(note => (note.Instrument, note.Pitch, Ring(note))))
        {
            var samples = new NoteRenderer(alike.Key.Instrument, alike.Key.Pitch, alike.First().Held, sampleRate).Render();
            // Lowers each level by a random share of up to 0.16, so none gets louder.
            foreach (var note in alike)
                Place(note with { Level = note.Level * (1 - Unevenness * touch.NextSingle()) }, samples);
        }

        if (recipe.Reverb > 0)
            new Reverberator(recipe.Room, sampleRate).Add(toRoom, recipe.Reverb, stereo);
        return stereo;

        static float Ring(RecipeNote note) => MathF.Round(note.Instrument.RingTime(note.Held), 3);

        void Place(RecipeNote note, float[] samples)
        {
            var (left, right) = StereoGain.Of(note.Level, note.Pan);
            // The room takes the note in mono, so panning does not change how much it answers.
            var wet = note.Level * note.Instrument.Wet;
            for (int i = 0, frame = (int)(note.Start * sampleRate); i < samples.Length && frame < frames; i++, frame++)
            {
                stereo[2 * frame] += samples[i] * left;
                stereo[2 * frame + 1] += samples[i] * right;
                toRoom[frame] += samples[i] * wet;
            }
        }
    }

    /// <summary>Lays what rings past the end of a loop over its start, where it would be heard the second time round.</summary>
    static float[] WrapTail(float[] stereo, int frames)
    {
        var loop = stereo[..(2 * frames)];
        // The remainder lets a tail longer than the loop go round several times. The loop's length
        // is even, so left stays on left.
        for (var i = loop.Length; i < stereo.Length; i++)
            loop[i % loop.Length] += stereo[i];
        return loop;
    }

    static void FadeOut(float[] stereo, int sampleRate)
    {
        var count = Math.Min((int)(2 * FadeOutSeconds * sampleRate), stereo.Length / 2);
        // Counts back from the end, so the very last sample is multiplied by 0.
        for (var i = 0; i < count; i++)
            stereo[^(i + 1)] *= (float)i / count;
    }

    static short[] Master(float[] stereo, float loudness, int sampleRate)
    {
        // Twice the frames, since left and right samples alternate.
        var (peak, loudest) = Measure(stereo, 2 * (int)(LoudnessWindow * sampleRate));
        // The smaller gain wins: if the loudness asks for 2 but a peak of 0.5 allows only 0.8 /
        // 0.5 = 1.6, the sound stays quieter than asked. Silence gets 0 instead of a division by
        // zero.
        var gain = peak > 0 ? short.MaxValue * MathF.Min(Decibels.ToGain(loudness) / loudest, HighestPeak / peak) : 0;
        var samples = new short[stereo.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(stereo[i] * gain);
        return samples;
    }

    static (float Peak, float Loudest) Measure(float[] samples, int window)
    {
        double energy = 0, mostEnergy = 0;
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum: each step adds the square that enters the window and takes off the
            // one that leaves, so the cost does not depend on the window's length.
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return (peak, (float)Math.Sqrt(mostEnergy / window));
    }
}

/*
 * Builds a note by adding layers into one buffer that is as long as the note rings. Render works
 * out the pitch curve first, since tone, noise and knock all take their frequency from it, and
 * then filters and shapes the sum in place. Call Render once per instance: a second call would add
 * the layers on top of the finished note.
 */
namespace Porchlight.Engine;

/// <summary>Renders one note in mono: its overtones, noise and knock, through the instrument's filter and envelope.</summary>
sealed class NoteRenderer(Instrument instrument, int pitch, float held, int sampleRate)
{
    // Pitch and filters move once in this many samples, which is far finer than the ear can follow.
    const int ControlStep = 16;
    /// <summary>
    /// exp(-6.9) is about 0.001, so a decay is the time in which a sound falls by 60 dB.
    /// </summary>
    const float NepersToSilence = 6.9f;
    const float Inaudible = 0.0003f;
    const float VibratoRate = 5.2f;
    const float VibratoOnset = 0.35f;
    const float KnockSeconds = 0.025f;
    const float KnockAbovePitch = 3;
    const float FlatResonance = 0.707f;

    readonly float[] samples = new float[(int)(instrument.RingTime(held) * sampleRate) + 1];
    /// <summary>
    /// Seeded, so that the same note gives the same noise at each rendering.
    /// </summary>
    readonly Random random = new(pitch);

    public float[] Render()
    {
        var frequencies = PitchCurve();
        AddTone(frequencies);
        AddNoise(frequencies, instrument.Noise, instrument.Focus, instrument.Decay, 1);
        AddNoise(frequencies, instrument.Knock, FlatResonance, KnockSeconds, KnockAbovePitch);
        Filter();
        Shape();
        return samples;
    }

    float[] PitchCurve()
    {
        // One value per control step, the last of which may be partial: 100 samples need 7 values,
        // for indices 0 to 99 / 16 = 6.
        var curve = new float[samples.Length / ControlStep + 1];
        var frequency = Notation.Frequency(pitch);
        for (var i = 0; i < curve.Length; i++)
        {
            var time = (float)i * ControlStep / sampleRate;
            var bend = instrument.Bend * MathF.Exp(-time / instrument.Glide);
            var slide = instrument.Slide * i / curve.Length;
            var vibrato = instrument.Vibrato * MathF.Min(time / VibratoOnset, 1) * MathF.Sin(MathF.Tau * VibratoRate * time);
            curve[i] = frequency * Notation.Interval(bend + slide + vibrato);
        }

        return curve;
    }

    void AddTone(float[] frequencies)
    {
        var spread = Notation.Interval(instrument.Detune / 100);
        foreach (var (ratio, level) in instrument.Tone)
        {
            // Ratios below 1 count as 1 here, so damping never lengthens a decay.
            var decay = instrument.Decay / (1 + instrument.Damping * MathF.Max(ratio - 1, 0));
            AddSine(frequencies, ratio, level, decay);
            if (instrument.Detune > 0)
            {
                AddSine(frequencies, ratio * spread, level * 0.4f, decay);
                AddSine(frequencies, ratio / spread, level * 0.25f, decay);
            }
        }
    }

    /// <summary>Turns a shrinking arrow round the origin, which gives a dying sine wave for four multiplications a sample.</summary>
    void AddSine(float[] frequencies, float ratio, float level, float decay)
    {
        var (x, y) = (level, 0f);
        var fade = FadePerSample(decay);
        // Turning leaves x * x + y * y alone and only the fade shrinks it, so this tests the
        // wave's level whatever its phase, and stops early once it is inaudible.
        for (var start = 0; start < samples.Length && x * x + y * y > Inaudible * Inaudible; start += ControlStep)
        {
            var angle = MathF.Tau * ratio * frequencies[start / ControlStep] / sampleRate;
            // From half the sample rate up, a sine would fold back as a false lower tone. The
            // arrow neither turns nor fades meanwhile, and sounds again if the pitch comes down.
            if (angle >= MathF.PI)
                continue;

            var (sin, cos) = (MathF.Sin(angle) * fade, MathF.Cos(angle) * fade);
            for (int i = start, end = Math.Min(start + ControlStep, samples.Length); i < end; i++)
            {
                samples[i] += y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }

    void AddNoise(float[] frequencies, float level, float focus, float decay, float ratio)
    {
        var filter = new ResonantFilter(focus, sampleRate);
        var fade = FadePerSample(decay);
        var makeUp = 0f;
        for (var i = 0; i < samples.Length && level > Inaudible; i++, level *= fade)
        {
            // True for sample 0 as well, so the filter is tuned before its first use.
            if (i % ControlStep == 0)
            {
                var centre = ratio * frequencies[i / ControlStep];
                filter.Tune(centre);

                // A narrow band lets less through; this keeps noise about as loud as a tone of the same level.
                makeUp = MathF.Sqrt(focus * sampleRate / (MathF.PI * centre));
            }

            samples[i] += filter.Process(2 * random.NextSingle() - 1).Band * makeUp * level;
        }
    }

    void Filter()
    {
        if (instrument.Lowpass == 0)
            return;

        var filter = new ResonantFilter(FlatResonance, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            // The sweep is in octaves: a lowpass of 800 with a sweep of -2 ends close to 200.
            if (i % ControlStep == 0)
                filter.Tune(instrument.Lowpass * MathF.Pow(2, instrument.Sweep * i / samples.Length));
            samples[i] = filter.Process(samples[i]).Low;
        }
    }

    void Shape()
    {
        var attack = instrument.Attack * sampleRate;
        // Half a cosine, rising from 0 through 0.5 in the middle of the attack to 1, without the
        // click of a sudden start.
        for (var i = 0; i < Math.Min(attack, samples.Length); i++)
            samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack);

        if (float.IsInfinity(instrument.Release))
            return;

        // When the decay ends the note before its release, this lies past the buffer and the loop
        // does nothing. Otherwise the level falls as a square, to a quarter halfway through the
        // release.
        var released = (int)(held * sampleRate);
        for (var i = released; i < samples.Length; i++)
        {
            var remaining = 1 - (i - released) / (instrument.Release * sampleRate);
            samples[i] *= remaining * remaining;
        }
    }

    /// <summary>
    /// An infinite decay gives exactly 1, which is no fade.
    /// </summary>
    float FadePerSample(float decay) => MathF.Exp(-NepersToSilence / (decay * sampleRate));
}

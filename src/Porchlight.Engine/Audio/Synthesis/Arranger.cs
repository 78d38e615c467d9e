/*
 * Turns a line of steps into notes timed in seconds. Arrange repeats the line to fill the loop,
 * Strike makes one or more notes of each step that is neither rest nor hold, and WithEchoes sends
 * quieter copies after each. Tempo, swing, loop and chords are state that must be set first. The
 * notes come lazily, so a caller has to use them up before it changes that state.
 */
namespace Porchlight.Engine;

/// <summary>Turns the steps of a recipe's lines into timed notes, following its tempo, swing, chords and loop.</summary>
sealed class Arranger
{
    const string Rest = ".";
    const string Hold = "-";
    const float AccentLevel = 1.4f;
    const float GhostLevel = 0.5f;
    const float QuietestEcho = 0.04f;
    const float EchoPan = 0.5f;

    // Steps such as 1/3 do not add up exactly.
    const float Tolerance = 0.001f;

    Chord[] chords = [];
    float beatsPerChord;

    public float SecondsPerBeat { get; set; } = 1;
    public float Swing { get; set; } = 0.5f;
    public float? LoopBeats { get; set; }

    public void SetChords(string[] symbols, float step)
    {
        beatsPerChord = step;
        chords = new Chord[symbols.Length];
        // A hold repeats the chord before it, so "C - F -" gives C, C, F, F. In first place it has
        // nothing to repeat, and Chord.Parse rejects it.
        for (var i = 0; i < symbols.Length; i++)
            chords[i] = symbols[i] == Hold && i > 0 ? chords[i - 1] : Chord.Parse(symbols[i]);
    }

    public IEnumerable<RecipeNote> Arrange(Instrument instrument, string[] line)
    {
        // Infinite only if decay and release both are; the renderer could not size its buffer for
        // such a note.
        if (float.IsInfinity(instrument.RingTime(0)))
            throw new FormatException("the instrument needs a decay or a release");
        if (instrument is { Tone: [], Noise: 0, Knock: 0 })
            throw new FormatException("the instrument needs a tone, a noise or a knock");

        var steps = FillLoop(line, instrument.Step);
        return steps.Index()
            .Where(step => step.Item is not (Rest or Hold))
            .SelectMany(step => Strike(instrument, step.Item, step.Index, 1 + steps.Skip(step.Index + 1).TakeWhile(Hold.Equals).Count()))
            .SelectMany(WithEchoes);
    }

    string[] FillLoop(string[] line, float step)
    {
        if (LoopBeats is not { } loop)
            return line;

        var beats = line.Length * step;
        // A line of 8 steps of 0.5 is 4 beats and goes 4 times into a loop of 16. In a loop of 15
        // it would still round to 4, miss by a beat and throw.
        var times = (int)MathF.Round(loop / beats);
        return MathF.Abs(times * beats - loop) < Tolerance
            ? [.. Enumerable.Repeat(line, times).SelectMany(steps => steps)]
            : throw new FormatException($"a line of {beats} beats does not fill a loop of {loop}");
    }

    IEnumerable<RecipeNote> Strike(Instrument instrument, string step, int index, int heldSteps)
    {
        var beat = instrument.At + index * instrument.Step;
        var start = Seconds(beat);
        // A difference of two swung times, because the seconds that a step lasts depend on where
        // in the beat it lies.
        var held = Seconds(beat + heldSteps * instrument.Step) - start;
        var level = Decibels.ToGain(instrument.Gain) * step[^1] switch { '!' => AccentLevel, '?' => GhostLevel, _ => 1 };
        return step.TrimEnd('!', '?').Split('+').Select((note, finger) =>
            new RecipeNote(instrument, Pitch(instrument, note, beat), start + finger * instrument.Strum, held, level, instrument.Pan));
    }

    int Pitch(Instrument instrument, string note, float beat) => instrument.Transpose + note switch
    {
        "x" => Notation.Pitch(0, instrument.Octave),
        [>= '0' and <= '9', ..] => ChordAt(beat).Pitch(note, instrument.Octave),
        _ => Notation.Pitch(note),
    };

    Chord ChordAt(float beat) => chords.Length > 0
        ? chords[(int)(beat / beatsPerChord + Tolerance) % chords.Length]
        : throw new FormatException("degrees need a line of chords before them");

    /// <summary>
    /// Swing moves the middle of a beat and leaves whole beats in place: at 0.6, beat 2.25 falls at
    /// 2.3 and beat 2.5 at 2.6, before the tempo is applied.
    /// </summary>
    float Seconds(float beat)
    {
        var whole = MathF.Floor(beat);
        var halves = 2 * (beat - whole);
        return SecondsPerBeat * (whole + (halves < 1 ? halves * Swing : float.Lerp(Swing, 1, halves - 1)));
    }

    IEnumerable<RecipeNote> WithEchoes(RecipeNote note)
    {
        yield return note;

        var (echo, delay) = (note.Instrument.Echo, note.Instrument.Delay * SecondsPerBeat);
        // An echo of 0.5 gives four repeats, at 0.5, 0.25, 0.125 and 0.0625 of the level, the
        // first on the left. The loop ends only because an echo is below 1.
        for (var (repeat, level) = (1, echo); level > QuietestEcho; repeat++, level *= echo)
        {
            var side = repeat % 2 == 0 ? EchoPan : -EchoPan;
            yield return note with { Start = note.Start + repeat * delay, Level = note.Level * level, Pan = side };
        }
    }
}

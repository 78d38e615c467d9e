/*
 * Holds what a recipe can set about an instrument and reads it from key=value words. With applies
 * the words from left to right, each giving a new copy, so a line can override a shared instrument
 * without changing it. A later setting replaces an earlier one, except that gain adds up.
 * Synthesiser relies on the record's value equality to group notes that sound alike.
 */
namespace Porchlight.Engine;

/// <summary>One sine wave of an instrument's tone, at a multiple of the note's frequency.</summary>
readonly record struct Overtone(float Ratio, float Level);

/// <summary>How a note sounds and how a line of notes is played; a recipe names one and overrides what it likes.</summary>
sealed record Instrument
{
    /// <summary>
    /// Equality compares this array by reference, so two instruments that read the same tone
    /// separately count as different.
    /// </summary>
    public Overtone[] Tone { get; init; } = [];
    /// <summary>
    /// Makes higher overtones die sooner: at 0.5, an overtone of ratio 3 decays in half the time.
    /// </summary>
    public float Damping { get; init; }
    /// <summary>
    /// In cents; above 0, each overtone gains two quieter copies, one sharper and one flatter.
    /// </summary>
    public float Detune { get; init; }
    public float Noise { get; init; }
    public float Focus { get; init; } = 1;
    public float Knock { get; init; }

    public float Attack { get; init; } = 0.003f;
    /// <summary>
    /// While this is infinite the note keeps its level until it is released.
    /// </summary>
    public float Decay { get; init; } = float.PositiveInfinity;
    public float Release { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Semitones off the pitch at the start, dying away at a pace set by Glide. Slide instead grows
    /// evenly from zero over the whole note.
    /// </summary>
    public float Bend { get; init; }
    public float Glide { get; init; } = 0.03f;
    public float Slide { get; init; }
    public float Vibrato { get; init; }
    public float Lowpass { get; init; }
    /// <summary>
    /// The octaves by which the lowpass frequency moves over the length of the note.
    /// </summary>
    public float Sweep { get; init; }

    public float Gain { get; init; }
    public float Pan { get; init; }
    public float Wet { get; init; } = 1;

    /// <summary>
    /// Step, At and Delay count beats, while Strum counts seconds and ignores the tempo.
    /// </summary>
    public float Step { get; init; } = 0.08f;
    public float At { get; init; }
    public float Strum { get; init; }
    public float Echo { get; init; }
    public float Delay { get; init; } = 0.12f;
    public int Octave { get; init; } = 3;
    public int Transpose { get; init; }

    /// <summary>The seconds for which a note can be heard when it is held for the given seconds.</summary>
    public float RingTime(float held) => MathF.Min(Attack + Decay, held + Release);

    public Instrument With(IEnumerable<string> settings) => settings.Aggregate(this, (instrument, setting) =>
        setting.Split('=') is [var key, var value]
            ? instrument.With(key, value)
            : throw new FormatException($"'{setting}' is not of the form key=value"));

    /// <summary>
    /// Lower limits above zero matter for attack, decay, release and glide, since the renderer
    /// divides by them. Octave and transpose drop any fraction.
    /// </summary>
    Instrument With(string key, string value) => key switch
    {
        "tone" => this with { Tone = [.. value.Split(',').Select(ReadOvertone)] },
        "damping" => this with { Damping = Notation.Number(value, 0, 10) },
        "detune" => this with { Detune = Notation.Number(value, 0, 100) },
        "noise" => this with { Noise = Notation.Number(value, 0, 10) },
        "focus" => this with { Focus = Notation.Number(value, 0.3f, 50) },
        "knock" => this with { Knock = Notation.Number(value, 0, 10) },
        "attack" => this with { Attack = Notation.Number(value, 0.0005f, 10) },
        "decay" => this with { Decay = Notation.Number(value, 0.005f, 30) },
        "release" => this with { Release = Notation.Number(value, 0.005f, 10) },
        "bend" => this with { Bend = Notation.Number(value, -48, 48) },
        "glide" => this with { Glide = Notation.Number(value, 0.001f, 10) },
        "slide" => this with { Slide = Notation.Number(value, -72, 72) },
        "vibrato" => this with { Vibrato = Notation.Number(value, 0, 12) },
        "lowpass" => this with { Lowpass = Notation.Number(value, 0, 20000) },
        "sweep" => this with { Sweep = Notation.Number(value, -8, 8) },
        "gain" => this with { Gain = Gain + Notation.Number(value, -60, 40) },
        "pan" => this with { Pan = Notation.Number(value, -1, 1) },
        "wet" => this with { Wet = Notation.Number(value, 0, 4) },
        "step" => this with { Step = Notation.Number(value, 0.005f, 64) },
        "at" => this with { At = Notation.Number(value, 0, 1000) },
        "strum" => this with { Strum = Notation.Number(value, 0, 1) },
        "echo" => this with { Echo = Notation.Number(value, 0, 0.8f) },
        "delay" => this with { Delay = Notation.Number(value, 0.005f, 8) },
        "octave" => this with { Octave = (int)Notation.Number(value, 0, 8) },
        "transpose" => this with { Transpose = (int)Notation.Number(value, -48, 48) },
        _ => throw new FormatException($"there is no setting '{key}'"),
    };

    static Overtone ReadOvertone(string text, int index) => text.Split('@') is [var level, var ratio]
        ? new(Notation.Number(ratio, 0.1f, 64), Notation.Number(level, 0, 10))
        : new(index + 1, Notation.Number(text, 0, 10));
}

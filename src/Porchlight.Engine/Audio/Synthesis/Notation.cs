using System.Globalization;

namespace Porchlight.Engine;

/// <summary>Reads the numbers and pitches of a sound recipe. A pitch counts semitones, with middle C (C4) at 60.</summary>
static class Notation
{
    const string Letters = "C D EF G A B";

    public static float Number(string text, float min, float max)
    {
        var value = text.Split('/') is [var above, var below] ? Plain(above) / Plain(below) : Plain(text);
        return value >= min && value <= max ? value : throw new FormatException($"'{text}' is not a number from {min} to {max}");
    }

    public static int Pitch(string text) => PitchClass(text, out var rest) is var pitchClass && rest is [>= '0' and <= '8']
        ? Pitch(pitchClass, rest[0] - '0')
        : throw new FormatException($"'{text}' is not a note");

    public static int Pitch(int pitchClass, int octave) => pitchClass + 12 * (octave + 1);

    /// <summary>The semitones above C of the letter and accidental that the text starts with.</summary>
    public static int PitchClass(string text, out string rest)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"'{text}' is not a note");

        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }

    public static float Frequency(int pitch) => 440 * Interval(pitch - 69);

    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    static float Plain(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;
}

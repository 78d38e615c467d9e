namespace Porchlight.Engine;

/// <summary>A chord symbol such as Am7, from which accompanying lines pick their notes by degree.</summary>
readonly record struct Chord(int Root, int Third, int Fifth, int Seventh)
{
    const int OctaveUp = 12;

    public static Chord Parse(string symbol)
    {
        var root = Notation.PitchClass(symbol, out var quality);

        // Roots from A up drop an octave, which keeps a progression close around C instead of leaping.
        if (root >= 9)
            root -= OctaveUp;

        return quality switch
        {
            "" => new(root, 4, 7, OctaveUp),
            "m" => new(root, 3, 7, OctaveUp),
            "6" => new(root, 4, 7, 9),
            "m6" => new(root, 3, 7, 9),
            "7" => new(root, 4, 7, 10),
            "m7" => new(root, 3, 7, 10),
            "maj7" => new(root, 4, 7, 11),
            "sus" => new(root, 5, 7, 10),
            "dim" => new(root, 3, 6, OctaveUp),
            _ => throw new FormatException($"'{symbol}' is not a chord"),
        };
    }

    public int Pitch(string degree, int octave) => Notation.Pitch(Root, octave) + degree switch
    {
        "1" => 0,
        "3" => Third,
        "5" => Fifth,
        "7" => Seventh,
        "8" => OctaveUp,
        "10" => OctaveUp + Third,
        "12" => OctaveUp + Fifth,
        "15" => 2 * OctaveUp,
        _ => throw new FormatException($"'{degree}' is not a degree of a chord"),
    };
}

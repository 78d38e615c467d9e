/*
 * Parses a recipe statement by statement into one Recipe. ReadStatement tells sequences from
 * declarations by their colon; a line of notes has its steps expanded and goes to the arranger,
 * which holds the tempo, swing, loop and chords read so far. Order in the text therefore matters:
 * instruments, patterns and chords serve only the lines after them. A reader keeps all that it has
 * read, so each recipe needs a new one.
 */
namespace Porchlight.Engine;

/// <summary>Reads the text of a sound recipe, whose format is described in content/sounds/README.md.</summary>
sealed class RecipeReader(string name, IReadOnlyDictionary<string, Instrument> sharedInstruments)
{
    /// <summary>
    /// A copy, so that an instrument declared in one recipe can replace a shared one without
    /// reaching other recipes.
    /// </summary>
    readonly Dictionary<string, Instrument> instruments = new(sharedInstruments);
    readonly Dictionary<string, string[]> patterns = [];
    readonly Recipe recipe = new();
    readonly Arranger arranger = new();

    public static IReadOnlyDictionary<string, Instrument> ReadInstruments(string name, string text)
    {
        // Starts with no instruments and returns only those that the text declares; other
        // statements are still checked, then dropped.
        var reader = new RecipeReader(name, new Dictionary<string, Instrument>());
        reader.ReadLines(text);
        return reader.instruments;
    }

    public Recipe Read(string text)
    {
        ReadLines(text);
        // Without a loop LoopBeats is null, which makes the product null and marks a sound that
        // ends.
        recipe.LoopLength = arranger.LoopBeats * arranger.SecondsPerBeat;
        return recipe.Notes.Count > 0 ? recipe : throw new FormatException($"Sound '{name}' has no notes.");
    }

    void ReadLines(string text)
    {
        foreach (var (number, line) in Statements(text))
        {
            try
            {
                ReadStatement(line);
            }
            catch (FormatException fault)
            {
                // Adds the place and the full stop, so messages thrown further down should have
                // neither.
                throw new FormatException($"Sound '{name}', line {number}: {fault.Message}.", fault);
            }
        }
    }

    static List<(int Number, string Text)> Statements(string text)
    {
        List<(int Number, string Text)> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            var trimmed = line.Trim();
            // Skipped before continuations are joined, so a comment or blank line may stand
            // between the bars of one line.
            if (trimmed is "" or ['#', ..])
                continue;

            // A line that starts with a bar continues the statement before it, and faults in it
            // are reported under that statement's first line.
            if (trimmed[0] == '|' && statements.Count > 0)
                statements[^1] = (statements[^1].Number, $"{statements[^1].Text} {trimmed}");
            else
                statements.Add((index + 1, trimmed));
        }

        return statements;
    }

    void ReadStatement(string line)
    {
        if (line.Split(':', 2) is [var head, var body])
            ReadSequence(Words(head), Steps(body));
        else
            ReadDeclaration(Words(line));
    }

    void ReadDeclaration(string[] words)
    {
        switch (words)
        {
            case ["instrument", var instrument, .. var settings]:
                instruments[instrument] = new Instrument().With(settings);
                break;
            case ["loudness", var decibels]:
                recipe.Loudness = Notation.Number(decibels, -60, -6);
                break;
            case ["reverb", var amount, var seconds]:
                recipe.Reverb = Notation.Number(amount, 0, 2);
                recipe.Room = Notation.Number(seconds, 0.1f, 8);
                break;
            // Notes already hold their times in seconds and would keep the old tempo. This case
            // has to stand above the next three, which match the same words.
            case ["tempo" or "swing" or "loop", ..] when recipe.Notes.Count > 0:
                throw new FormatException($"'{words[0]}' must come before the notes");
            case ["tempo", var beatsPerMinute]:
                arranger.SecondsPerBeat = 60 / Notation.Number(beatsPerMinute, 20, 400);
                break;
            case ["swing", var share]:
                arranger.Swing = Notation.Number(share, 0.5f, 0.75f);
                break;
            case ["loop", var beats]:
                arranger.LoopBeats = Notation.Number(beats, 0.05f, 1000);
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is neither a declaration nor a line of notes");
        }
    }

    void ReadSequence(string[] head, string[] steps)
    {
        switch (head)
        {
            case ["pattern", var pattern]:
                // The steps are expanded already, so a pattern can use earlier patterns but can
                // never contain itself.
                patterns[pattern] = steps;
                break;
            case ["chords", .. var settings]:
                // An instrument serves here only to read the step; other settings are checked and
                // have no effect.
                arranger.SetChords(steps, new Instrument().With(settings).Step);
                break;
            case [var instrument, .. var settings] when instruments.TryGetValue(instrument, out var known):
                recipe.Notes.AddRange(arranger.Arrange(known.With(settings), steps));
                break;
            default:
                throw new FormatException($"there is no instrument '{head.FirstOrDefault()}'");
        }
    }

    string[] Steps(string body)
    {
        // Empty bars are dropped, so a line may begin and end with a bar sign. Lengths are
        // compared after expansion, which makes "C4*4" as long as "C4 . . .".
        var bars = body.Split('|').Select(bar => Words(bar).SelectMany(Expand).ToArray()).Where(bar => bar.Length > 0).ToArray();
        if (bars.FirstOrDefault(bar => bar.Length != bars[0].Length) is { } uneven)
            throw new FormatException($"the bar '{string.Join(' ', uneven)}' has {uneven.Length} steps, the first has {bars[0].Length}");

        return bars.Length > 0 ? [.. bars.SelectMany(bar => bar)] : throw new FormatException("the line has no steps");
    }

    IEnumerable<string> Expand(string word)
    {
        // Expands the repeated word in turn, so "$riff*2" plays the pattern riff twice.
        if (word.Split('*') is [var repeated, var times])
            return Enumerable.Repeat(repeated, (int)Notation.Number(times, 1, 1000)).SelectMany(Expand);

        if (word is ['$', .. var pattern])
            return patterns.GetValueOrDefault(pattern) ?? throw new FormatException($"there is no pattern '{pattern}'");

        return [word];
    }

    static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}

using System.Globalization;

namespace Porchlight.Workbench;

/// <summary>
/// One move on the board, from the cell where the pointer goes down to where it comes up, and the frame of the level in which it
/// began. Cells count from the bottom left.
/// </summary>
readonly record struct RecordedMove(int Frame, (int X, int Y) From, (int X, int Y) To)
{
    public bool IsTap => From == To;

    public static RecordedMove Of(Move move, int frame) => new(frame, (move.from.x, move.from.y), (move.to.x, move.to.y));

    public static RecordedMove Parse(string text) => text.Split(':', '>') is [var frame, var from, var to]
        ? new(Number(frame), Cell(from), Cell(to))
        : throw new FormatException($"\"{text}\" is no move: write it as 120:3,4>3,5, the frame of the level and the two cells.");

    public override string ToString() => $"{Frame}:{From.X},{From.Y}>{To.X},{To.Y}";

    static (int, int) Cell(string text) => text.Split(',') is [var x, var y]
        ? (Number(x), Number(y))
        : throw new FormatException($"\"{text}\" is no cell: write it as 3,4.");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>
/// A won game of one level: the level file, the seed of the journey in which it was won, and the moves, each in its frame of the
/// try. The journey of that seed is the same game up to the level's first try, so it replays the moves there, where its
/// automatic player would lose the level too often.
/// </summary>
sealed record RecordedGame(int Level, string File, int Seed, IReadOnlyList<RecordedMove> Moves)
{
    public static string FileNameOf(int level) => $"level-{level:000}.txt";

    public static RecordedGame Parse(string text)
    {
        var fields = text.Split('\n').Select(line => line.Trim()).Where(line => line is not "" && !line.StartsWith('#'))
            .Select(line => line.Split(' ', 2)).ToDictionary(parts => parts[0], parts => parts.ElementAtOrDefault(1) ?? "");
        string Field(string name) => fields.GetValueOrDefault(name) ?? throw new FormatException($"A recorded game needs a line \"{name} ...\".");
        return new(int.Parse(Field("level"), CultureInfo.InvariantCulture), Field("file"), int.Parse(Field("seed"), CultureInfo.InvariantCulture),
            [.. Field("moves").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(RecordedMove.Parse)]);
    }

    public string Write() => $"""
        # A won game of {File}, which the journey of seed {Seed} replays. Made by: journey --seed {Seed} --record {Level}
        level {Level}
        file {File}
        seed {Seed}
        moves {string.Join(' ', Moves)}

        """;
}

/// <summary>The recorded games in a folder, one file for each level.</summary>
sealed class Recordings(string folder)
{
    public string Folder => folder;

    public RecordedGame? Find(int level)
    {
        var path = Path.Join(folder, RecordedGame.FileNameOf(level));
        return File.Exists(path) ? RecordedGame.Parse(File.ReadAllText(path)) : null;
    }

    public string Save(RecordedGame game)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Join(folder, RecordedGame.FileNameOf(game.Level));
        File.WriteAllText(path, game.Write());
        return path;
    }
}

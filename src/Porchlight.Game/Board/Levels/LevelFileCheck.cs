using System.Xml;
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>
/// Tells before the game starts whether a file given to be played can be a level: a level element with moves to play, goals to
/// reach and a board. It reads the file alone, without the game's content, so a host can refuse the file before it makes anything.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>Null for a file that can be played; otherwise why not, as the end of a sentence that names the file.</summary>
    public static string? Problem(string path)
    {
        XElement level;
        try
        {
            level = XElement.Load(path);
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            return error is XmlException ? "it is not a level's XML" : "it cannot be read";
        }

        return ProblemOf(level);
    }

    static string? ProblemOf(XElement level)
    {
        if (level.Name != "level")
            return "it is not a level's XML";
        if (!int.TryParse(level.Attribute("moves")?.Value, out var moves) || moves <= 0)
            return "it has no moves to play";
        if (level.Element("goals")?.Elements("goal").Any() != true)
            return "it has no goals";
        return level.Element("slots")?.Elements("slot").Any() == true ? null : "it has no board";
    }
}

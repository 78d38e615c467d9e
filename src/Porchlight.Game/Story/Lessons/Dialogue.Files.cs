using System.Xml;
using System.Xml.Linq;

namespace Porchlight.Story;

// A lesson belongs to the level of its name. A downloaded one hides the built-in one.
public sealed partial class Dialogue
{
    const string DownloadedFolder = "Levels/Dialogues";
    const string BuiltInFolder = "dialogues";
    const string Extension = ".xml";

    /// <summary>Answers the text of a level's built-in lesson, if it has one.</summary>
    internal static Func<string, string?> BuiltInSource { get; set; } = ReadShipped;

    /// <summary>Set for a level once its lesson has been played to its end.</summary>
    const string TaughtKey = "lessonTaught.";

    /// <summary>
    /// The lesson that a start of the level plays: the whole of it until it has once been played to its end, and nothing at the
    /// attempts after that, which the player has already been taught for.
    /// </summary>
    public static List<ActionInfo> GetLessonForAttempt(string levelName) =>
        PreferencesHelper.GetBool(TaughtKey + levelName) ? [] : GetActionList(levelName);

    /// <summary>New step objects at every call; none for a level without a lesson.</summary>
    public static List<ActionInfo> GetActionList(string levelName) =>
        (ReadDownloaded(levelName) ?? BuiltInSource(levelName)) is { } text ? CreateActionList(text) : [];

    public static List<ActionInfo> CreateActionList(string xml)
    {
        try
        {
            return [.. XElement.Parse(xml).Elements().Select(ActionInfo.Parse).OfType<ActionInfo>()];
        }
        catch (XmlException fault)
        {
            Log.Error($"A lesson is damaged and will be skipped: {fault.Message}");
            return [];
        }
    }

    internal static string? ReadShipped(string levelName) =>
        SafePath.TryNormalize(levelName + Extension, out var name) && Resources.TryReadText($"{BuiltInFolder}/{name}", out var text)
            ? text
            : null;

    static string? ReadDownloaded(string levelName)
    {
        var folder = DataFolder.IsOpen ? DataFolder.PathOf(DownloadedFolder) : null;
        if (!Directory.Exists(folder))
            return null;

        // Compared by hand, since some file systems ignore case.
        if (Directory.GetFiles(folder).FirstOrDefault(path => Path.GetFileName(path) == levelName + Extension) is { } file)
            return File.ReadAllText(file);

        Log.Warning($"Dialogue with name {levelName}was not found in Dialogues folder!");
        return null;
    }
}

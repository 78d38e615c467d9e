namespace Porchlight.Engine;

/// <summary>
/// What was kept of data that could not be read: a file that the player can open or hand to support, as a translation key, its
/// English text and the file's path, which fills it in. A part of the saved game is kept inside it, where the player can reach
/// nothing, so it has no file to name.
/// </summary>
public readonly record struct KeptCopy(string Key, string English, string? FilePath)
{
    /// <summary>A whole file, moved aside within its folder.</summary>
    public static KeptCopy File(string path) => new("saving.kept.file", "The damaged file is kept, untouched, as\n{0}", path);

    /// <summary>A part of the saved game, kept inside it under another name, which only the log tells.</summary>
    public static KeptCopy InSavedGame() => new("", "", null);
}

namespace Porchlight.Engine;

/// <summary>
/// What was kept of data that could not be read: a file that the player can open or hand to support, as a translation key, its
/// English text in plain words and the file's path, which the player may copy and the log tells. A part of the saved game is kept inside it, where the player can reach
/// nothing, so it has no file to name.
/// </summary>
public readonly record struct KeptCopy(string Key, string English, string? FilePath)
{
    /// <summary>A whole file, moved aside within its folder.</summary>
    public static KeptCopy File(string path) => new("saving.kept.file", "The damaged file is kept, untouched, in the game's data folder.", path);

    /// <summary>A part of the saved game, kept inside it under another name, which only the log tells.</summary>
    public static KeptCopy InSavedGame() => new("", "", null);
}

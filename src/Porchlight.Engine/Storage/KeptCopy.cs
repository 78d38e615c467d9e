namespace Porchlight.Engine;

/// <summary>
/// Where data that could not be read was kept, as a translation key, its English text and the two names that fill it in, so that
/// the player can find it and hand it to support.
/// </summary>
public readonly record struct KeptCopy(string Key, string English, string Name, string Place)
{
    /// <summary>A whole file, moved aside within its folder.</summary>
    public static KeptCopy File(string path) =>
        new("saving.kept.file", "The unreadable copy is kept as \"{0}\" in the folder \"{1}\".", Path.GetFileName(path), Path.GetDirectoryName(path) ?? "");

    /// <summary>A part of the saved game, kept inside it under another name.</summary>
    public static KeptCopy InSavedGame(string name) =>
        new("saving.kept.entry", "The unreadable copy is kept as \"{0}\" in the saved game \"{1}\".", name, Preferences.FilePath);
}

namespace Porchlight.Server;

/// <summary>Finds the content folder for a backend run alone: the one the command line names, or the nearest above the program.</summary>
public static class ContentChoice
{
    /// <summary>The full path of the folder, or null with a sentence that names the path tried.</summary>
    /// <param name="given">The folder named on the command line, taken from <paramref name="startedIn"/> when relative.</param>
    /// <param name="startedIn">The folder that the backend was started in.</param>
    /// <param name="program">The folder of the program, which the search without a name begins at.</param>
    public static string? Find(string? given, string startedIn, string program, out string problem)
    {
        var folder = given is null ? Above(new DirectoryInfo(program)) : Path.GetFullPath(given, startedIn);
        problem = folder is null ? $"There is no content folder in or above \"{program}\". Name one with --content."
            : Directory.Exists(folder) ? ""
            : $"There is no content folder \"{folder}\". Name one with --content.";
        return problem == "" ? folder : null;
    }

    static string? Above(DirectoryInfo? folder) =>
        folder is null ? null
        : Directory.Exists(Path.Join(folder.FullName, "content", "settings")) ? Path.Join(folder.FullName, "content")
        : Above(folder.Parent);
}

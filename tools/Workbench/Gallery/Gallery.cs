using System.Reflection;

namespace Porchlight.Workbench;

/// <summary>One entry of the gallery: a name and what makes its pictures.</summary>
record GalleryJob(string Name, Action Stage, GameSetup Setup);

/// <summary>Finds the gallery's scenes, and takes the pictures of the one that runs in this copy of the game.</summary>
static class Gallery
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<string> taken = [];
    static readonly List<string> cut = [];
    static string stem = "";
    static int height;

    public static IEnumerable<GalleryJob> Scenes =>
        from type in typeof(Gallery).Assembly.GetTypes()
        from method in type.GetMethods(StaticMethods)
        from mark in method.GetCustomAttributes<GalleryAttribute>()
        select new GalleryJob(mark.Name, method.CreateDelegate<Action>(), new() { Aspect = mark.Aspect, Locale = mark.Locale });

    /// <summary>
    /// Photographs the next frame. The name is added to the scene's own. A button cut by the screen's edge, a picture or a bubble
    /// over a text, or a text too small to read, fails the scene, unless the picture is taken in the middle of a motion that moves
    /// one over the other; a sheet that shows pieces <paramref name="reduced"/> is not held to the size of its texts.
    /// </summary>
    public static void Shot(string? name = null, bool inMotion = false, bool reduced = false)
    {
        var (file, drawnBefore) = (NextFile(name), Graphic.DrawnSoFar);
        TestGame.Current.Screenshot(file, height);
        foreach (var label in World.FindAll<Label>().Where(label => label.Overflows && label.PlainText.Trim().Length > 0))
            Console.WriteLine($"{file}: spills: {LayoutCheck.PathOf(label.Owner)} \"{label.PlainText.ReplaceLineEndings(" ")}\"");
        if (!inMotion)
            cut.AddRange(LayoutCheck.Faults(drawnBefore, reduced).Select(fault => $"{file}: {fault}"));
    }

    /// <summary>Books the file for a picture that the scene draws itself.</summary>
    public static string NextFile(string? name = null)
    {
        taken.Add(name is null ? $"{stem}.png" : $"{stem}-{name}.png");
        return taken[^1];
    }

    /// <summary>Runs a job and answers the files that it made.</summary>
    public static List<string> Run(GalleryJob job, string folder, int pictureHeight)
    {
        Exception? logged = null;
        Log.Written += entry => logged ??= entry.Exception;
        (stem, height, GameSetup.Default) = (Path.Join(folder, job.Name), pictureHeight, job.Setup);
        Directory.CreateDirectory(Path.GetDirectoryName(stem)!);

        job.Stage();
        if (taken.Count == 0)
            Shot();
        if (logged is not null)
            throw new InvalidOperationException("The game logged an exception.", logged);
        return cut.Count == 0 ? taken : throw new InvalidOperationException("cut or covered: " + string.Join("; ", cut));
    }
}

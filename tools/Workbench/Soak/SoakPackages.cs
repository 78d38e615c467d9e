using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Porchlight.Workbench;

/// <summary>
/// Changes to the level packages: those that a server's content serves, as an operator changes them between two starts of a
/// game, and the state of a game's levels folder that a kill leaves between the two moves of a package's swap.
/// </summary>
static partial class SoakPackages
{
    const string Settings = "settings/downloads.json";
    const string PackageKey = "ab.level.packages";
    const string Packages = "packages";
    const string DroppedSuffix = ".dropped";

    // Where the settings keep the names of the packages dropped, under a key that no package setting begins with.
    const string DroppedPrefix = "dropped.";

    // The game's names for its levels folder and the workshop of the main package's swap.
    const string LevelsFolder = "files/Levels";
    const string MainWorkshop = "files/Staging/main";

    /// <summary>Takes the extra packages out of the content, or puts back those taken out; says which.</summary>
    public static string DropOrTakeBack(string content)
    {
        var settingsFile = Path.Join(content, Settings);
        var settings = JsonNode.Parse(File.ReadAllText(settingsFile))!.AsObject();
        var named = settings.Where(entry => entry.Key.StartsWith(PackageKey, StringComparison.Ordinal)).ToList();
        string done;
        if (named.Count > 0)
        {
            foreach (var (key, value) in named)
            {
                settings.Remove(key);
                settings[DroppedPrefix + key] = value?.DeepClone();
                Directory.Move(Path.Join(content, Packages, value!.GetValue<string>()), Path.Join(content, Packages, value.GetValue<string>() + DroppedSuffix));
            }

            done = "dropped";
        }
        else
        {
            foreach (var (key, value) in settings.Where(entry => entry.Key.StartsWith(DroppedPrefix, StringComparison.Ordinal)).ToList())
            {
                settings.Remove(key);
                settings[key[DroppedPrefix.Length..]] = value?.DeepClone();
                Directory.Move(Path.Join(content, Packages, value!.GetValue<string>() + DroppedSuffix), Path.Join(content, Packages, value.GetValue<string>()));
            }

            done = "taken back";
        }

        File.WriteAllText(settingsFile, settings.ToJsonString(new() { WriteIndented = true }));
        return done;
    }

    /// <summary>Gives the first level of each extra package one move fewer, or back the move it took; says which.</summary>
    public static string ChangeOrChangeBack(string content)
    {
        var changed = 0;
        foreach (var package in Directory.GetDirectories(Path.Join(content, Packages)).Where(folder => !folder.EndsWith(DroppedSuffix, StringComparison.Ordinal)))
        {
            if (Directory.GetFiles(package, "*.xml").Order(StringComparer.Ordinal).FirstOrDefault() is not { } level)
                continue;
            var text = File.ReadAllText(level);
            var original = Path.Join(Path.GetDirectoryName(content)!, Path.GetFileName(package) + ".original.xml");
            if (File.Exists(original))
            {
                File.Copy(original, level, overwrite: true);
                File.Delete(original);
            }
            else
            {
                File.WriteAllText(original, text);
                File.WriteAllText(level, Moves().Replace(text, match => $"moves=\"{int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) - 1}\"", 1));
            }

            changed++;
        }

        return changed == 0 ? "no package to change" : "changed";
    }

    [GeneratedRegex("moves=\"([0-9]+)\"")]
    private static partial Regex Moves();

    /// <summary>
    /// Leaves the game's levels folder as a kill between the two moves of the main package's swap leaves it: the installed folder
    /// moved aside as the one replaced, and its successor unpacked beside it, not yet in place. False when nothing is installed.
    /// </summary>
    public static bool CutSwap(string gameFolder)
    {
        var levels = Path.Join(gameFolder, LevelsFolder);
        if (!Directory.Exists(levels))
            return false;
        var workshop = Path.Join(gameFolder, MainWorkshop);
        if (Directory.Exists(workshop))
            Directory.Delete(workshop, recursive: true);
        SoakFiles.CopyInto(levels, Path.Join(workshop, "new", Path.GetFileName(LevelsFolder)));
        Directory.Move(levels, Path.Join(workshop, "old"));
        return true;
    }

    /// <summary>The files of the game's levels folder, by their paths inside it.</summary>
    public static List<string> Installed(string gameFolder) => SoakFiles.Listing(Path.Join(gameFolder, LevelsFolder));
}

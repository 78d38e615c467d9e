/*
 * Builds the gallery verb and runs the jobs it selects. Create binds the options to Run, which
 * joins the jobs of three sources, keeps those with a matching name and puts a forced language or
 * shape into their setups. FreshGames.Run then works through the list and passes outcomes to
 * Report. The exit code is 1 for a malformed shape, an empty selection or a failed job, and 0
 * otherwise.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Porchlight.Workbench;

/// <summary>The verb that makes a picture of every screen, and contact sheets of all the art.</summary>
static class GalleryCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var only = new Option<string[]>("--only") { Description = "Only the entries whose name holds this text; * matches anything." };
        // The ushort makes the parser refuse negative heights and those above 65535 before Run is
        // called.
        var height = new Option<ushort>("--height") { Description = "The height of a screenshot.", DefaultValueFactory = _ => 720 };
        var locale = new Option<string>("--locale") { Description = "Shows every screen in this language, such as de-DE or ru-RU." };
        var aspect = new Option<string>("--aspect") { Description = "Shows every screen at this shape, such as 4:3 or 21:9." };
        var command = new Command("gallery", "Makes a PNG of every screen, and contact sheets of all pictures.") { output, only, height, locale, aspect };
        command.SetAction(given => Run(given.GetRequiredValue(output).FullName, given.GetValue(only) ?? [], given.GetValue(height),
            given.GetValue(locale), given.GetValue(aspect)));
        return command;
    }

    static int Run(string folder, string[] patterns, int height, string? locale, string? aspect)
    {
        // Null leaves each job the aspect of its own setup.
        float? shape = null;
        if (aspect is not null)
        {
            if (ParseAspect(aspect) is not { } parsed)
            {
                Console.Error.WriteLine($"The shape \"{aspect}\" is not of the form W:H, such as 16:9.");
                return 1;
            }
            shape = parsed;
        }

        // Names are matched before the overrides and stay unchanged by them, so an entry ending in
        // -de keeps that name even when --locale ru-RU replaces its language.
        var jobs = Gallery.Scenes.Concat(RoomViewScenes.Jobs).Concat(ContactSheet.Jobs).Where(job => IsWanted(job.Name, patterns))
            .Select(job => locale is null ? job : job with { Setup = job.Setup with { Locale = locale } })
            .Select(job => shape is null ? job : job with { Setup = job.Setup with { Aspect = shape.Value } })
            .ToList();
        if (jobs.Count == 0)
        {
            Console.Error.WriteLine("No entry of the gallery has such a name.");
            return 1;
        }

        var outcomes = FreshGames.Run(jobs, job => Gallery.Run(job, folder, height), Report);
        return outcomes.Any(outcome => outcome.Error is not null) ? 1 : 0;
    }

    /// <summary>
    /// "16:9" gives about 1.78. "16" and "16:9:1" fail the two-part pattern, and "0:9" fails the
    /// check for positive numbers. The invariant culture keeps the point as the decimal sign on any
    /// machine, so "2.35:1" reads the same.
    /// </summary>
    static float? ParseAspect(string text) =>
        text.Split(':') is [var width, var height]
        && float.TryParse(width, System.Globalization.CultureInfo.InvariantCulture, out var w)
        && float.TryParse(height, System.Globalization.CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? w / h
            : null;

    /// <summary>
    /// The stars on both sides make a pattern match anywhere in the name, without regard to case:
    /// "holes" finds board/holes-4x3, and so does "board*4x3".
    /// </summary>
    static bool IsWanted(string name, string[] patterns) =>
        patterns.Length == 0 || patterns.Any(pattern => FileSystemName.MatchesSimpleExpression($"*{pattern}*", name));

    static void Report(JobOutcome<GalleryJob, List<string>> outcome)
    {
        outcome.Result?.ForEach(Console.WriteLine);
        if (outcome.Error is not null)
            Console.Error.WriteLine($"{outcome.Job.Name} failed: {outcome.Error}");
    }
}

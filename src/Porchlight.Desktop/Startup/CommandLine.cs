using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;
using Porchlight.Board;

namespace Porchlight.Desktop;

/// <summary>Reads the options, and turns whatever keeps the game from starting into one sentence and an exit code.</summary>
static class CommandLine
{
    const int CannotStart = 1;
    const int BadOption = 2;
    const int SmallestSide = 240;

    // An 8K display. A larger window would ask for gigabytes of buffers and show nothing more.
    const int WidestSide = 7680;
    const int TallestSide = 4320;

    static readonly Option<string> data = new("--data")
    {
        Description = "Where the saved game and the log are kept.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Join(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Application.ProductName),
    };

    static readonly Option<Uri?> server = new("--server")
    {
        Description = "Plays against this server instead of the embedded one.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    static readonly Option<Size?> size = new("--size")
    {
        Description = "The window's first size, which also fixes the game's shape. [default: 1280x720]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    static readonly Option<string?> level = new("--level")
    {
        Description = "Plays one level file, and exits when the level is left.",
        HelpName = "FILE",
        CustomParser = ParseLevel,
    };

    static readonly Option<int?> seed = new("--seed") { Description = "Repeats a run.", HelpName = "N", CustomParser = ParseSeed };
    static readonly Option<bool> fullScreen = new("--fullscreen") { Description = "Starts in full screen. F11 switches." };
    static readonly Option<bool> software = new("--software") { Description = "Draws on the CPU instead of with OpenGL." };
    static readonly Option<bool> developer = new("--developer") { Description = "Has the embedded backend grant developer access." };
    static readonly Option<bool> untilTitle = new("--until-title")
    {
        Description = "Quits as soon as the title screen has been shown, and prints the seconds since the start.",
    };

    // What each option that takes a value wants, for the sentence that refuses it without one.
    static readonly (Option Option, string Wants)[] valued =
    [
        (data, "a folder"), (server, "an address"), (size, "a size such as 1280x720"), (seed, "a whole number"), (level, "a level file"),
    ];

    public static int Run(string[] arguments, Action<DesktopOptions> play) => Run(arguments, play, Console.Error, StartupMessage.Show);

    /// <summary>
    /// Plays with the options given, or writes to <paramref name="errors"/> in one sentence why not, and shows the same sentence
    /// by <paramref name="show"/>, for a player who sees no terminal.
    /// </summary>
    public static int Run(string[] arguments, Action<DesktopOptions> play, TextWriter errors, Action<string>? show = null)
    {
        int Fail(string reason, int exitCode)
        {
            errors.WriteLine(reason);
            show?.Invoke(reason);
            return exitCode;
        }

        var command = new RootCommand("Porchlight: match three, and bring an old guesthouse back to life.")
        {
            data, server, size, fullScreen, software, seed, level, developer, untilTitle,
        };
        command.SetAction(given => play(Read(given)));

        var parsed = command.Parse(arguments);
        if (MissingValue(parsed) is { } missing)
            return Fail(missing, BadOption);
        if (parsed.Errors is [var mistake, ..])
            return Fail(mistake.Message, BadOption);

        try
        {
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception error) when (error is StartupException or DataFolderException or DirectoryNotFoundException)
        {
            return Fail(error.Message, CannotStart);
        }
    }

    // The parser would take the next option as the value, so a value that reads as an option counts as none, and so does a blank one.
    // An option given twice, the second time bare, keeps the first value unless the count of its values is checked too.
    static string? MissingValue(ParseResult parsed) => valued
        .Where(entry => parsed.GetResult(entry.Option) is OptionResult { Implicit: false } given && HasNoValue(given))
        .Select(entry => $"{entry.Option.Name} takes {entry.Wants}, and none was given.")
        .FirstOrDefault();

    static bool HasNoValue(OptionResult given) =>
        given.Tokens.Count < given.IdentifierTokenCount || given.Tokens.Any(token => IsNoValue(token.Value));

    static bool IsNoValue(string value) => string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal);

    static DesktopOptions Read(ParseResult given) => new(
        given.GetRequiredValue(data), given.GetValue(server), given.GetValue(size), given.GetValue(fullScreen), given.GetValue(software),
        given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(level), given.GetValue(developer))
    {
        QuitsAtTitle = given.GetValue(untilTitle),
    };

    static Uri? ParseServer(ArgumentResult given) =>
        Uri.TryCreate($"{given.Tokens[0].Value.TrimEnd('/')}/", UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : Refuse<Uri?>(given, "--server takes an http or https address.");

    static Size? ParseSize(ArgumentResult given) =>
        given.Tokens[0].Value.Split('x', 'X') is [var first, var second]
        && IsSide(first, WidestSide, out var width) && IsSide(second, TallestSide, out var height)
            ? new Size(width, height)
            : Refuse<Size?>(given,
                $"--size takes a width from {SmallestSide} to {WidestSide} and a height from {SmallestSide} to {TallestSide}, such as 1280x720.");

    static bool IsSide(string text, int largest, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side >= SmallestSide && side <= largest;

    static int? ParseSeed(ArgumentResult given) =>
        int.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : Refuse<int?>(given, $"--seed takes a whole number from {int.MinValue} to {int.MaxValue}.");

    static string? ParseLevel(ArgumentResult given)
    {
        var file = given.Tokens[0].Value;
        if (!File.Exists(file))
            return Refuse<string?>(given, $"There is no level file \"{file}\".");

        return LevelFileCheck.Problem(file) is { } problem
            ? Refuse<string?>(given, $"\"{file}\" cannot be played as a level: {problem}.")
            : Path.GetFullPath(file);
    }

    static T? Refuse<T>(ArgumentResult given, string reason)
    {
        given.AddError(reason);
        return default;
    }
}

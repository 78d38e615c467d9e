namespace Porchlight.App;

/// <summary>What a host tells the game when it starts it.</summary>
/// <param name="ServerAddress">The base address of the game's server, ending in a slash.</param>
public sealed record LaunchOptions(string ServerAddress)
{
    /// <summary>A level to play in place of the usual start: its name, or the full path of its file. Leaving it ends the game.</summary>
    public string? TestLevel { get; init; }

    /// <summary>Switch it off to play the built-in levels and fetch no level packages.</summary>
    public bool DownloadsLevels { get; init; } = true;

    /// <summary>Off for a tool that wants the services running and opens screens by itself.</summary>
    public bool ShowsTitle { get; init; } = true;

    /// <summary>Keeps the log's chatter, which for a player is left out until the developer mode is activated.</summary>
    public bool KeepsLog { get; init; }

    /// <summary>Whether the log holds the ordinary chatter from the start, beside the warnings, errors and exceptions.</summary>
    public bool KeepsChatter => Application.IsDevelopmentBuild || KeepsLog || TestLevel is not null;
}

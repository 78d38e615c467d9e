namespace Porchlight.Headless;

/// <summary>The circumstances of a game without a window. The same setup and input give the same game.</summary>
public sealed record GameSetup
{
    /// <summary>What a game gets when it is given no setup. The gallery changes it to vary a scene's screen and language.</summary>
    public static GameSetup Default { get; set; } = new();

    public int Seed { get; init; } = 1;

    public float Aspect { get; init; } = 16f / 9;

    public string Locale { get; init; } = "en-US";

    /// <summary>Plays on a machine whose only fonts are the game's own.</summary>
    public bool HasOwnFontsOnly { get; init; }

    /// <summary>The moment of the first start.</summary>
    public DateTimeOffset Date { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public bool DeveloperAccess { get; init; }

    /// <summary>Gives the levels their shipped lessons. Otherwise every level is the player's from its first move.</summary>
    public bool GivesLessons { get; init; }

    /// <summary>Fetches the level packages as a player's game does. Off, the campaign is the built-in levels alone.</summary>
    public bool DownloadsLevels { get; init; } = true;

    /// <summary>Has the backend announce its live events. On the default date all of them are running.</summary>
    public bool RunsEvents { get; init; }

    /// <summary>Has the backend put its offer packs on sale, which then open by themselves.</summary>
    public bool MakesOffers { get; init; }

    /// <summary>Invites a player who is past the last level to the hub's tournament. Otherwise the hub keeps showing the room.</summary>
    public bool OffersTournament { get; init; }

    /// <summary>Starts as a player does. Otherwise the services are running, with consent given, and no screen is open.</summary>
    public bool ShowsTitle { get; init; }

    /// <summary>Plays the shipped dialogues of the story. Otherwise the game finds none, and goes straight on.</summary>
    public bool TellsStory { get; init; }

    /// <summary>Has the hub point at buttons, open rooms with their dialogue, and announce events and what has been unlocked.</summary>
    public bool GuidesInHub { get; init; }

    /// <summary>Keeps the log's chatter. Otherwise the log holds what a player's does.</summary>
    public bool KeepsLog { get; init; } = true;

    /// <summary>The content that the backend serves, where it differs from the game's own, as on a server that an operator changed.</summary>
    public string? ServerContent { get; init; }

    /// <inheritdoc cref="App.LaunchOptions.TestLevel"/>
    public string? TestLevel { get; init; }
}

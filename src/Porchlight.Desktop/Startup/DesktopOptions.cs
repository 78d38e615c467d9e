using System.Drawing;

namespace Porchlight.Desktop;

/// <summary>What the command line supplies in place of a phone.</summary>
/// <param name="Server">Null for the embedded backend.</param>
sealed record DesktopOptions(string Data, Uri? Server, Size? Size, bool FullScreen, bool Software, int Seed, string? Level, bool Developer)
{
    /// <summary>Holds each frame back until the display shows it. A benchmark turns this off to see what a frame costs.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>Quits once the title screen has been shown, and tells how long the start took.</summary>
    public bool QuitsAtTitle { get; init; }
}

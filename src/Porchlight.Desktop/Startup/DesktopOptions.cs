using System.Drawing;

namespace Porchlight.Desktop;

/// <summary>What the command line supplies in place of a phone.</summary>
/// <param name="Server">Null for the embedded backend.</param>
sealed record DesktopOptions(string Data, Uri? Server, Size? Size, bool FullScreen, bool Software, int Seed, string? Level, bool Developer);

namespace Porchlight.Desktop;

/// <summary>A reason why the game cannot start, in one sentence for the player.</summary>
sealed class StartupException(string message) : Exception(message);

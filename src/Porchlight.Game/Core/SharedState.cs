namespace Porchlight.Core;

/// <summary>What all screens know together.</summary>
public static class SharedState
{
    /// <summary>The server has reported a newer version of the game.</summary>
    public static bool readyToUpdate { get; set; }
}

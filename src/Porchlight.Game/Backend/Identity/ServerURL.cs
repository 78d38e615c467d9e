using System.Globalization;

namespace Porchlight.Backend;

/// <summary>The built-in base addresses. Each ends in a slash.</summary>
public static class ServerURL
{
    public const string ProductionSuffix = "live";

    const string Domain = "porchlight.localhost";

    /// <summary>The server that the host has started or been given.</summary>
    public static string Production { private get; set; } = "http://127.0.0.1:1/";

    /// <summary>Where the developer panel's tournament calls go, whichever server the game has been switched to.</summary>
    public static string TournamentTestServer => Production;

    public static string GetProductionServerURL() => Production;

    public static string GetDevServerURL(string suffix) =>
        string.Format(CultureInfo.InvariantCulture, BuildSettings.DevelopmentServerAddress, suffix);

    public static string GetProductionCrosspromoURL() => $"https://crosspromo.{Domain}/jsonrpc";

    public static string GetDevCrosspromoURL() => $"http://crosspromo.{Domain}:8997/jsonrpc";
}

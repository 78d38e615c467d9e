using System.Reflection;

namespace Porchlight.App;

/// <summary>
/// Values fixed when the game is built. They never travel with the configuration that the server sends, so a client cannot
/// read them from its downloads, and nothing logs or shows them.
/// </summary>
static class BuildSettings
{
    /// <summary>The developer tap row: L for the left half of the screen, R for the right.</summary>
    public static string DeveloperTapSequence { get; } = Read("DeveloperTapSequence");

    /// <summary>The word with which the backend grants the developer tools; the backend is built with the same one.</summary>
    public static string DeveloperGrantWord { get; } = Read("DeveloperGrantWord");

    /// <summary>The 32 characters with which the server enciphers the advert waterfall.</summary>
    public static string WaterfallDecryptPass { get; } = Read("WaterfallDecryptPass");

    /// <summary>The shared development server's address, with {0} for the server's suffix.</summary>
    public static string DevelopmentServerAddress { get; } = Read("DevelopmentServerAddress");

    /// <summary>The personal development servers of two developers.</summary>
    public static string FirstDeveloperServer { get; } = Read("FirstDeveloperServer");

    public static string SecondDeveloperServer { get; } = Read("SecondDeveloperServer");

    static string Read(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(meta => meta.Key == key)?.Value ?? "";
}

/*
 * Reads one number from the configuration: above 0 playing together is on, and the default of 0
 * leaves it off.
 */
namespace Porchlight.App;

/// <summary>The switch for playing together.</summary>
public sealed class MultiplayerModule : ModelModule
{
    static readonly Setting<int> keyShow = new("show.multiplayer", 0);

    public bool MultiplayerEnabled() => Read(keyShow) > 0;

    public override void OnModelDownloaded() => Log.Info($"SHOW MULTI: {Read(keyShow)}");
}

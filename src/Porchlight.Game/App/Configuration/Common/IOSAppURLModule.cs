namespace Porchlight.App;

/// <summary>The game's address in the other store.</summary>
public sealed class IOSAppURLModule : ModelModule
{
    static readonly Setting<string> keyUrl = new("ios.app.url", "");

    public string GetiOSAppURL() => Read(keyUrl);
}

namespace Porchlight.Social;

/// <summary>The links to the game's fan page. No screen shows them, so the module is not registered.</summary>
public sealed class FanpageModule : ModelModule
{
    const string Fanpage = "https://fans.porchlight.localhost/";

    static readonly Setting<string> keyLinkUrl = new("yondel.link.url", Fanpage);
    static readonly Setting<bool> keyLinkEnabled = new("yondel.link.enabled", true);
    static readonly Setting<string> keyTitleLinkUrl = new("yondel.link.title.url", Fanpage);
    static readonly Setting<bool> keyTitleLinkEnabled = new("yondel.link.title.enabled", false);

    public string linkUrl => Read(keyLinkUrl);

    public bool linkEnabled => Read(keyLinkEnabled);

    public string titleLinkUrl => Read(keyTitleLinkUrl);

    public bool titleLinkEnabled => Read(keyTitleLinkEnabled);
}

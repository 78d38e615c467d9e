namespace Porchlight.Services;

/// <summary>The ids, keys and addresses by which outside services know the game. They stand in content/settings/services.json.</summary>
static class ServiceIds
{
    public static string PushApp => Read("push.app.id");
    public static string AttributionKey => Read("attribution.developer.key");
    public static string AdvertisingEndpoint => Read("attribution.advertising.url");
    public static string SocialNetworkApp => Read("socialnetwork.app.id");
    public static string SupportKey => Read("support.api.key");
    public static string SupportDomain => Read("support.domain");
    public static string SupportApp => Read("support.app.id");

    static string Read(string key) => Manager.Get<ModelManager>().misc.settings.GetString(key, "")!;
}

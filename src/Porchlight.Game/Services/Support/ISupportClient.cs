namespace Porchlight.Services;

/// <summary>What the support team is told of who is writing. A field is a type, "n" or "sl", and a value.</summary>
public sealed record SupportMetadata(string[] Tags, Dictionary<string, string[]> CustomFields);

/// <summary>The customer-support service.</summary>
public interface ISupportClient
{
    void Install(string apiKey, string domain, string appId, Dictionary<string, object> configuration);

    void ShowFaq(SupportMetadata metadata);
}

/// <summary>Stands in for a support service with the server's help page, which is told nothing of the player.</summary>
public sealed class LocalSupportClient : ISupportClient
{
    public void Install(string apiKey, string domain, string appId, Dictionary<string, object> configuration) { }

    public void ShowFaq(SupportMetadata metadata) => Browser.Show($"{ConnectionInfoSingleton.get.homeURL}support/index?language={TranslationsManager.GetCurrentLanguage()}");
}

/*
 * Each button asks the server for the policy's address on its first frame and keeps the answer in
 * the preferences, where a later click reads it. A click does not wait for that request: it uses
 * the address stored so far, or else the default built from the production server.
 */
namespace Porchlight.Ui;

/// <summary>Opens the privacy policy in the browser, at the address that the server last named.</summary>
public sealed class PrivacyPolicyButton : Component
{
    const string UrlKey = "privacy.policy.url";

    static string defaultUrl => ServerURL.GetProductionServerURL() + "policy/index";

    static string downloadedUrl
    {
        get => Preferences.GetString(UrlKey, defaultUrl);
        set => Preferences.SetString(UrlKey, value);
    }

    protected override void OnCreated() => Owner.Require<Button>().Clicked.Add(OnClick);

    protected override void OnFirstFrame() => StartRoutine(DownloadURL());

    static void OnClick() => Browser.Show(ConstructURL());

    static string ConstructURL() =>
        (downloadedUrl is { Length: > 0 } url ? url : defaultUrl)
        + $"?gamename={Uri.EscapeDataString(ConnectionInfoSingleton.get.gameName)}"
        + $"&gametitle={Uri.EscapeDataString(Application.ProductName)}&platform={Device.System}&language={TranslationsManager.GetCurrentLanguage()}";

    static IEnumerator DownloadURL()
    {
        var address = $"{ConnectionInfoSingleton.get.GetUrl("policy")}policy/getUrl?packageid={VersionDependend.applicationBundleIdentifier}";
        var request = Http.Post(address, FormFactory.CreateBasicForm());
        yield return request;

        // A failed request or an empty reply leaves the stored address as it was.
        if (!request.Succeeded)
        {
            Log.Warning($"Download policy URL error: {request.Error}");
        }
        else if (request.Text is { Length: > 0 } url)
        {
            Log.Info($"Downloaded policy URL: {url}");
            downloadedUrl = url;
        }
    }
}

namespace Porchlight.Backend;

/// <summary>Names the game to the server, and finds the base address for each purpose, which a developer may have overridden.</summary>
public sealed class ConnectionInfoSingleton : SceneSingleton<ConnectionInfoSingleton>
{
    const string MainPurpose = "main";

    static readonly string mainKey = GetKey(MainPurpose);

    public bool simulateProductionURLInEditor;
    public string gameName = "";
    public string devServerSuffix = "dev";

    (string? Source, string Address) home = (null, "");

    // The banner of a development server asks for this every frame, so the address is worked out again only when its source changes.
    public string homeURL
    {
        get
        {
            var source = Preferences.GetString(mainKey) is { Length: > 0 } saved ? saved : BuiltInUrl;
            if (!ReferenceEquals(source, home.Source))
                home = (source, HttpToHttps(source));
            return home.Address;
        }
    }

    public string crosspromoUrl =>
        Application.IsDevelopmentBuild ? ServerURL.GetDevCrosspromoURL() : HttpToHttps(ServerURL.GetProductionCrosspromoURL());

    string BuiltInUrl => Application.IsDevelopmentBuild ? ServerURL.GetDevServerURL(devServerSuffix) : ServerURL.GetProductionServerURL();

    public static string GetKey(string purpose) => $"urlsave.{purpose}";

    /// <summary>Leaves loopback addresses alone: the local backend has no certificate, and its traffic never leaves the device.</summary>
    public static string HttpToHttps(string address) =>
        address.Contains("https") || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback)
            ? address
            : address.Replace("http", "https");

    public string GetUrl(string purpose) => Preferences.GetString(GetKey(purpose), homeURL);

    public void SaveKey(string address, string purpose) => Preferences.SetString(GetKey(purpose), address);

    public void ClearMainSave() => SaveKey("", MainPurpose);

    public string GetServerSuffix() => simulateProductionURLInEditor ? ServerURL.ProductionSuffix : devServerSuffix;

    public string GetProductionServerSuffix() => Application.IsDevelopmentBuild ? devServerSuffix : ServerURL.ProductionSuffix;

    public void Ping(Action<bool> onPing) => SimpleRequestMaker.MakeRequest(GetUrl("ping"), null, _ => onPing(true), _ => onPing(false));
}

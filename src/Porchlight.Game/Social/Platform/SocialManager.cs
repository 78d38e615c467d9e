namespace Porchlight.Social;

/// <summary>The sign-in to the platform's game service, which the login reports. The game never signs in.</summary>
public sealed class SocialManager : Manager
{
    public const string UNIQUE_ID_KEY = "social.unique.id";

    public static bool isAuthenticating { get; private set; }

    public static bool isAuthenticated => false;

    /// <summary>The first id that is stored stays for good.</summary>
    public static string uniqueId
    {
        get => Preferences.GetString(UNIQUE_ID_KEY);
        set
        {
            if (uniqueId.Length == 0)
                Preferences.SetString(UNIQUE_ID_KEY, value);
        }
    }

    public Action<bool>? onAuthenticated { get; set; }

    public static void PreInit() => isAuthenticating = true;

    public override void Init()
    {
        if (isAuthenticated)
            onAuthenticated?.Invoke(true);
    }
}

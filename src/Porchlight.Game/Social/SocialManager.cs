namespace Porchlight.Social;

/// <summary>The sign-in to the platform's game service.</summary>
public sealed class SocialManager : Manager
{
    public static bool isAuthenticated => false;

    public static string uniqueId => Preferences.GetString("social.unique.id");

    // TODO(Social): the sign-in, and a line in ManagersTemplate
    public static void PreInit() { }

    public override void Init() { }
}

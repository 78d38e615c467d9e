/*
 * Holds one link setting for each platform and a switch. The platform getters return the setting
 * as it stands, perhaps with several addresses in it, while GetSOGURL picks one from the Android
 * setting.
 */
namespace Porchlight.App;

/// <summary>The link to our other games. Its setting may list several addresses to choose from.</summary>
public sealed class SeeOtherGamesModule : ModelModule
{
    static readonly Setting<string> keyAndroidUrl = new("android.seeothergames.url", "");
    static readonly Setting<string> keyiOSUrl = new("ios.seeothergames.url", "");
    static readonly Setting<string> keyWebGLUrl = new("webgl.seeothergames.url", "");
    static readonly Setting<bool> keyEnabled = new("seeothergames.enabled", false);

    /// <summary>
    /// Splits at blanks, tabs and line breaks; a text with nothing else in it gives "". The pick is
    /// random at each call, so a caller that needs the same address twice has to keep it.
    /// </summary>
    public static string ParseMultiURL(string addresses) =>
        addresses.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } choices
            ? Chance.Play.Pick(choices)
            : "";

    public string GetAndroidSOGURL() => Read(keyAndroidUrl);
    public string GetiOSSOGURL() => Read(keyiOSUrl);
    public string GetWebGLSOGURL() => Read(keyWebGLUrl);
    public string GetSOGURL() => ParseMultiURL(GetAndroidSOGURL());
    public bool IsSOGEnabled() => Read(keyEnabled);
}

namespace Porchlight.Social;

/// <summary>The network test before anything social.</summary>
public static class SocialConnection
{
    /// <summary>Answers true, and tells the player so, when the device has no network.</summary>
    public static bool WarnIfOffline()
    {
        if (!Device.IsOnline)
            Warn();
        return !Device.IsOnline;
    }

    public static void Warn() => Manager.Get<ToastManager>().Enqueue(
        "connection.error.shop", "Something went wrong! Check your Internet connection and restart the game.");
}

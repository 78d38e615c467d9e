using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Services;

/// <summary>
/// The calls through which a phone shows a notification after a delay. The desktop has no such service, so none of them
/// reaches anything, and a game is never opened from a notification.
/// </summary>
[SuppressMessage("Style", "IDE0060", Justification = "The phone's calls keep their arguments; the desktop has no service to hand them to.")]
public static class AndroidLocalNotificationsHelper
{
    public enum NotificationExecuteMode { Inexact, Exact, ExactAndAllowWhileIdle }

    public static void SendNotification(int id, string callbackData, TimeSpan delay, string title, string message, string bigPicture) =>
        SendNotification(id, callbackData, (long)delay.TotalSeconds, title, message, Color.White,
            sound: true, vibrate: true, lights: true, bigIcon: "", NotificationExecuteMode.Inexact, bigPicture);

    public static void SendNotification(int id, string callbackData, long delay, string title, string message, Color bgColor,
        bool sound, bool vibrate, bool lights, string bigIcon, NotificationExecuteMode executeMode, string bigPicture)
    {
    }

    public static void SendRepeatingNotification(int id, string callbackData, long delay, long timeout, string title, string message,
        Color bgColor, bool sound, bool vibrate, bool lights, string bigIcon, string bigPicture)
    {
    }

    public static void CancelNotification(int id) { }

    public static string GetNotificationCallbackData() => "";
}

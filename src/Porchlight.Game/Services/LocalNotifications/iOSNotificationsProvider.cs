/*
 * Answers false to IsAuthorized, so actions queued in a LocalNotificationsManager that used it
 * would never run; the other methods do nothing or answer with an empty result.
 */
namespace Porchlight.Services;

/// <summary>The provider of a device that never authorises notifications.</summary>
public sealed class iOSNotificationsProvider : ILocalNotificationsProvider
{
    public void Initialize() { }

    public bool IsAuthorized() => false;

    public void CancelAllNotifications() { }

    public void CancelNotification(int id) { }

    public int ScheduleNotification(string callbackData, string name, string body, DateTime time, string imagePath) =>
        ILocalNotificationsProvider.NoId;

    public string GetOpenedWithNotificationCallbackData() => "";
}

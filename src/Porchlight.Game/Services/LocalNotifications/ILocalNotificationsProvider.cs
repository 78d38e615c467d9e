/*
 * Sets the contract through which LocalNotificationsManager reaches a device's notifications, with
 * -1 as the id that stands for no notification.
 */
namespace Porchlight.Services;

/// <summary>A device's own scheduler of notifications.</summary>
public interface ILocalNotificationsProvider
{
    public const int NoId = -1;

    void Initialize();

    bool IsAuthorized();

    void CancelAllNotifications();

    void CancelNotification(int id);

    int ScheduleNotification(string callbackData, string name, string body, DateTime time, string imagePath);

    string GetOpenedWithNotificationCallbackData();
}

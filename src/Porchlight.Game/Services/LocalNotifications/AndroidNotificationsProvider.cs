/*
 * Keeps one preferences key for each id in use, with the title as its value, and passes every new
 * notification to AndroidLocalNotificationsHelper with a delay counted from Clock.Now. Scheduling
 * takes the lowest free id below 1000.
 */
namespace Porchlight.Services;

/// <summary>Books an id and a title for each notification in the preferences, and hands it to the device's helper.</summary>
public sealed class AndroidNotificationsProvider : ILocalNotificationsProvider
{
    const string NOTIFICATION_PREFIX_KEY = "notification-id-";
    const int MAX_NOTIFICATIONS = 1000;

    public void Initialize() { }

    public bool IsAuthorized() => true;

    public void CancelNotification(int id) { }

    public string GetOpenedWithNotificationCallbackData() => "";

    /// <summary>Stops at the first free id.</summary>
    public void CancelAllNotifications()
    {
        // CancelNotification frees no id and new ones are taken lowest first, so the ids in use
        // run from 0 without a gap.
        for (var id = 0; id < MAX_NOTIFICATIONS && IsTaken(id); id++)
            Preferences.DeleteKey(NOTIFICATION_PREFIX_KEY + id);
    }

    public int ScheduleNotification(string callbackData, string name, string body, DateTime time, string imagePath)
    {
        var id = GetFirstEmptyId();
        Log.Info($"notyfiing with id: {id}");
        Preferences.SetString(NOTIFICATION_PREFIX_KEY + id, name);
        AndroidLocalNotificationsHelper.SendNotification(id, callbackData, time - Clock.Now, name, body, imagePath);
        return id;
    }

    static bool IsTaken(int id) => Preferences.HasKey(NOTIFICATION_PREFIX_KEY + id);

    /// <summary>
    /// With ids 0 and 1 taken the answer is 2; with all 1000 taken it is NoId.
    /// </summary>
    static int GetFirstEmptyId() => Enumerable.Range(0, MAX_NOTIFICATIONS).FirstOrDefault(id => !IsTaken(id), ILocalNotificationsProvider.NoId);
}

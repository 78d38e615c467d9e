/*
 * Puts a queue between callers and the device's provider. ScheduleLocalNotification and
 * CancelAllNotifications add actions to it; OnImmediatePass asks for authorisation until it is
 * given, and on later passes empties the queue. The methods ending in Quick act at once instead.
 * Authorisation can be given only after Init, and is not asked for again once given.
 */
namespace Porchlight.Services;

/// <summary>Holds requests for notifications until the device has authorised them, and then hands them over in order.</summary>
public sealed class LocalNotificationsManager : Manager
{
    const string AUTHORIZED_BEFORE_KEY = "authorized.notifications.before";

    readonly Queue<Action> scheduledActions = [];
    readonly ILocalNotificationsProvider notificationsProvider = new AndroidNotificationsProvider();
    bool initialized;

    public bool authorized { get; private set; }

    public override IReadOnlyList<Type> GetDependencies() => [typeof(StatsManager)];

    public override void Init()
    {
        notificationsProvider.Initialize();
        initialized = true;
    }

    public void ScheduleLocalNotification(string callbackData, string name, string body, DateTime time, string imagePath = "") =>
        scheduledActions.Enqueue(() => ScheduleNotificationQuick(callbackData, name, body, time, imagePath));

    public void CancelAllNotifications() => scheduledActions.Enqueue(CancelNotificationsQuick);

    /// <summary>
    /// Before authorisation the request is not kept for later, and the caller gets NoId.
    /// </summary>
    public int ScheduleNotificationQuick(string callbackData, string name, string body, DateTime time, string imagePath = "") =>
        authorized ? notificationsProvider.ScheduleNotification(callbackData, name, body, time, imagePath) : ILocalNotificationsProvider.NoId;

    public void CancelNotificationQuick(int id)
    {
        if (authorized)
            notificationsProvider.CancelNotification(id);
    }

    public void CancelNotificationsQuick() => notificationsProvider.CancelAllNotifications();

    public string GetOpenedWithNotificationCallbackData() => initialized ? notificationsProvider.GetOpenedWithNotificationCallbackData() : "";

    protected override void OnImmediatePass()
    {
        if (!authorized)
        {
            CheckAuthorization();
            return;
        }

        // Actions run in the order they were queued, so a cancel followed by a schedule clears the
        // old notifications and leaves the new one.
        while (scheduledActions.TryDequeue(out var action))
            action();
    }

    void CheckAuthorization()
    {
        authorized = initialized && notificationsProvider.IsAuthorized();
        // The stored flag outlives the session, so StatsManager hears of the acceptance the first
        // time only and not at each start.
        if (!authorized || PreferencesHelper.GetBool(AUTHORIZED_BEFORE_KEY))
            return;
        PreferencesHelper.SetBool(AUTHORIZED_BEFORE_KEY, true);
        Get<StatsManager>().NotificationsAccepted();
    }
}

/*
 * Drives reminders through the game's server, which gets the push service's user id with each
 * request. OnConsentSpecified starts the client and polls it every 5 seconds; when a user id
 * appears, polling stops and onInitialized is raised. From then on tags go to the client, while
 * reminders are posted to the server. A caller that must not lose a call checks initialized and
 * otherwise waits for onInitialized.
 */
namespace Porchlight.Services;

/// <summary>Has the server send reminders. Until the push service knows this installation, tags and reminders are dropped.</summary>
public sealed class PushNotificationManager : Manager
{
    const string controllerUrl = "notification";
    const string GroupField = "notification_group";
    const float PollSeconds = 5;

    public IPushClient client = new LocalPushClient();

    string userId = "";
    string homeUrl = "";
    IDisposable? getUserId;

    public event Action? onInitialized;

    public bool initialized => userId.Length > 0;

    public override void Init() { }

    public override void OnConsentSpecified(bool consent)
    {
        homeUrl = ConnectionInfoSingleton.get.homeURL;
        client.Start(ServiceIds.PushApp, HandleNotificationOpened);
        client.ReportConsent(consent);
        // A repeated call would otherwise leave two timers polling. Once the id is known, no new
        // timer is made.
        getUserId?.Dispose();
        getUserId = initialized ? null : Timers.Every(PollSeconds, PollUserId).AddTo(this);
    }

    public string GetUserId() => userId;

    public void AddTag(string key, string value)
    {
        if (initialized)
            client.SendTag(key, value);
    }

    public void RemoveTag(string key)
    {
        if (initialized)
            client.DeleteTag(key);
    }

    /// <summary>Replaces the reminder of the same group.</summary>
    public void ScheduleNotification(float timeSeconds, string title, string message, string notificationGroup) =>
        Post("ScheduleNotification", FormFor(notificationGroup).Add("title", title).Add("message", message).Add("time", timeSeconds));

    public void CancelNotification(string notificationGroup) => Post("CancelNotification", FormFor(notificationGroup));

    static void HandleNotificationOpened(OpenedNotification notification)
    {
        // Only a notification that carries a group is counted as a click; one without it is
        // ignored.
        if (notification.AdditionalData.TryGetValue(GroupField, out var group))
            MatchStatSender.Get.OnPushNotificationClicked(notification.Id, $"{group}");
    }

    void PollUserId()
    {
        // The client answers an empty id until it is registered, and the timer then simply tries
        // again.
        userId = client.UserId;
        if (!initialized)
            return;
        Log.Info($"Initialized with userid: {userId}");
        getUserId?.Dispose();
        onInitialized?.Invoke();
    }

    // The server expects the push user as a second "playerId", after the game's own.
    Form FormFor(string group) =>
        FormFactory.CreateBasicForm().Add("appId", ServiceIds.PushApp).Add("playerId", userId).Add("notificationGroup", group);

    void Post(string method, Form form)
    {
        // The check covers homeUrl too: only polling fills userId, and OnConsentSpecified sets
        // homeUrl before polling starts.
        if (initialized)
            SimpleRequestMaker.MakePost(Http.Post($"{homeUrl}{controllerUrl}/{method}", form), null,
                failed => FailingCalls.Failed(failed.Error!));
    }
}

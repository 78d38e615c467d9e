namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Talks to the push service.</summary>
public sealed class PushNotificationManager : Manager
{
    public override void Init() { }

    public void AddTag(string key, string value) { }

    public void ScheduleNotification(float timeSeconds, string title, string message, string notificationGroup) { }

    public void CancelNotification(string notificationGroup) { }
}

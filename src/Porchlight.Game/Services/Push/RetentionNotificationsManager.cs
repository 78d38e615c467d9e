/*
 * Schedules the reminders as soon as the push manager knows its user, and again every 60 seconds.
 * Each round uses the same four groups, so it replaces the earlier reminders and their delays
 * start afresh; they run out only after the rounds have stopped.
 */
namespace Porchlight.Services;

/// <summary>Keeps four come-back reminders 1, 3, 5 and 7 days ahead of the last minute played.</summary>
public sealed class RetentionNotificationsManager : Manager
{
    const string RETENTION_KEY = "retention";
    const int SECONDS_IN_DAY = 86400;
    const float RenewalSeconds = 60;

    // These name the groups and their texts; the delay follows the place in the list.
    static readonly int[] days = [1, 3, 7, 30];

    static PushNotificationManager pushNotificationManager => Get<PushNotificationManager>();

    public override IReadOnlyList<Type> GetDependencies() => [typeof(PushNotificationManager)];

    public override void Init()
    {
        // The event is not raised again for late subscribers, so a push manager that is already
        // initialized has to be handled here at once.
        if (pushNotificationManager.initialized)
            Initialize();
        else
            pushNotificationManager.onInitialized += Initialize;
    }

    public static void Cancel() => Array.ForEach(days, day => pushNotificationManager.CancelNotification(GroupOf(day)));

    static string GroupOf(int day) => $"{RETENTION_KEY}.{day}";

    static void Schedule()
    {
        foreach (var (place, day) in days.Index())
        {
            var title = Texts.Get($"{RETENTION_KEY}.title.{day}", Application.ProductName);
            var text = Texts.Get($"{RETENTION_KEY}.text.{day}", "We're missing you!");
            // Places 0 to 3 give 1, 3, 5 and 7 days, so the group retention.30 is due after 604800
            // seconds.
            pushNotificationManager.ScheduleNotification((1 + 2 * place) * SECONDS_IN_DAY, title, text, GroupOf(day));
        }
    }

    void Initialize()
    {
        Log.Info("INITIALIZING");
        Schedule();
        Timers.Every(RenewalSeconds, Schedule).AddTo(this);
    }
}

namespace Porchlight.App;

/// <summary>A container that can add those of the frame's basic services that its tree lacks.</summary>
public sealed class AutoManagersContainer : ManagersContainer
{
    /// <summary>The new managers are registered but not initialised.</summary>
    public override List<Manager> AppendDefaultManagers()
    {
        List<Manager> added = [];
        AppendIfNotPresent<StatsManager>(added, 0);
        AppendIfNotPresent<TranslationsManager>(added, 1);
        AppendIfNotPresent<LocalNotificationsManager>(added, 2);
        AppendIfNotPresent<RetentionNotificationsManager>(added, 3);
        AppendIfNotPresent<FeedbackManager>(added, 4);
        AppendIfNotPresent<TotalPlaytimeManager>(added, 5);
        AppendIfNotPresent<CanvasManager>(added, 6);
        AppendIfNotPresent<StateMachineManager>(added, 7);
        return added;
    }
}

namespace Porchlight.Board;

/// <summary>Starts and ends the play of one level.</summary>
public sealed class SessionAssistant : SceneAssistant<SessionAssistant>
{
    public SessionInfo? currentInfo { get; private set; }

    public void StartSession(LevelDesign design) => StartSession(new SessionInfo(design));

    /// <summary>Runs the given session, or the current one.</summary>
    public void StartSession(SessionInfo? info = null)
    {
        StopAllRoutines();
        currentInfo = SessionInfo.current = info ?? SessionInfo.current;
        MultiLevel.isMultilevelWon = false;

        // A flight that was cut short by a quit never took itself out of the list.
        ISlotContent.gravityLockers.Clear();
        currentInfo.rule.Run();
    }

    public void Quit()
    {
        StopAllRoutines();
        Project.onLevelClose.Raise();
        Project.onLevelEnd.Raise();
        FieldAssistant.main.RemoveField();
        Project.ClearDelegates();
        SessionInfo.current?.isPlaying = false;
    }

    protected override void OnDestroyed() => ILiveContent.KillEverything();
}

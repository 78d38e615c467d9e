namespace Porchlight.LiveOps;

/// <summary>Keeps a label at the time that an event has left. It can be asked every frame, and writes once a second.</summary>
public sealed class LiveOpCountdown
{
    long? shownSecond;

    /// <summary>False, with the label emptied, once the end has passed.</summary>
    public bool Show(Label label, DateTime endTime)
    {
        var second = (long)Math.Floor((endTime - Manager.Get<TimeManager>().GetCurrentTime()).TotalSeconds);
        if (second != shownSecond)
            (shownSecond, label.Text) = (second, LiveOpIcon.LiveopTimer(endTime) ?? "");
        return second >= 0;
    }
}

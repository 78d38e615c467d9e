namespace Porchlight.Backend;

// The events' scores stand on the won level that they report, which the server counts only once it has recorded the win. A score
// therefore waits for the server's answer to the win, which the queue may hold back behind earlier changes or until it is online.
public sealed partial class BadServer
{
    Request? latestWin;

    /// <summary>Notes the win that the next scores of the events report.</summary>
    public void HoldScoresFor(Request win) => latestWin = win;

    /// <summary>Sends an event's score once the latest win has left the queue, so that the server has it on record.</summary>
    public void AfterLatestWin(Action send)
    {
        if (latestWin is { } win && !HasSettled(win.id))
            RoutineProvider.instance.StartRoutine(WaitFor(win, send));
        else
            send();
    }

    IEnumerator WaitFor(Request win, Action send)
    {
        while (!HasSettled(win.id))
            yield return Wait.EndOfFrame;
        send();
    }
}

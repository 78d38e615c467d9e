namespace Porchlight.Backend;

// The events' scores stand on the won level that they report, which the server counts only once it has recorded the win. A score
// therefore waits for the server's answer to the win, which the queue may hold back behind earlier changes or until it is online.
public sealed partial class BadServer
{
    Request? latestWin;

    /// <summary>Notes the win that the next scores of the events report, or none for a won level that reports no win.</summary>
    public void HoldScoresFor(Request? win) => latestWin = win;

    /// <summary>
    /// Sends an event's score once the latest win has left the queue, so that the server has it on record; without a win reported
    /// in this run there is nothing for a score to stand on, and nothing is sent.
    /// </summary>
    public void AfterLatestWin(Action send)
    {
        if (latestWin is not { } win)
            return;

        if (HasSettled(win.key))
            send();
        else
            RoutineProvider.instance.StartRoutine(WaitFor(win, send));
    }

    IEnumerator WaitFor(Request win, Action send)
    {
        while (!HasSettled(win.key))
            yield return Wait.EndOfFrame;
        send();
    }
}

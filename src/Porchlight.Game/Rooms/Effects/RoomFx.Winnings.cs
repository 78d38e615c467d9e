/*
 * Lines up the flights of a won level and starts them one by one. OnMinigameFinish fills fxs,
 * StartQueue sees to it that a single routine empties it, and RunFx waits, launches one flight and
 * leaves a gap. The routine runs on RoutineProvider and takes no more effects once this component
 * has stopped running; what is left stays in fxs until OnEnabled starts the queue again.
 */
namespace Porchlight.Rooms;

// The effects of a won level set off one after another. They wait while the hub is covered.
public sealed partial class RoomFx
{
    const float GapSeconds = 0.5f;
    const float CoinsStartDelay = 0.5f;
    const float PiggyStartDelay = 1.1f;
    const float LingerSeconds = 1.6f;
    const float ResumeDelay = 0.5f;

    readonly Queue<IEnumerator> fxs = [];
    Routine? queueRunner;

    delegate void Flight(Action? onFinish, float delay, float onFinishDelay);

    /// <summary><paramref name="onReach"/> runs at the end of each flight.</summary>
    public void OnMinigameFinish(bool runCoinFx, bool runDiamondFx, bool runSuperstar, Action? onReach, bool runPiggyDiamondsFx)
    {
        fxs.Clear();
        // With all four wanted, they set off at about 0.5, 1, 1.5 and 3.1 seconds; a flight takes
        // 0.7, so the first three overlap.
        Queue(runCoinFx, RunGainCoinFx, softCurrencyShower, CoinsStartDelay);
        Queue(runDiamondFx, RunGainDiamondFx, hardCurrencyShower, 0);
        Queue(runSuperstar, RunSuperstarFx, superstarShower, 0);
        Queue(runPiggyDiamondsFx, RunGainDiamondsToPiggyFx, null, PiggyStartDelay);
        StartQueue(0);

        void Queue(bool isWanted, Flight flight, Shower? counter, float startDelay)
        {
            // A counter that gets no flight stops storing here, since RunGain will not come to
            // restore it.
            if (isWanted)
                fxs.Enqueue(RunFx(flight, onReach, startDelay));
            else
                counter?.StopStoring();
        }
    }

    protected override void OnEnabled()
    {
        if (fxs.Count > 0)
            StartQueue(ResumeDelay);
    }

    void StartQueue(float delay)
    {
        // A runner still at work picks up new entries by itself; a second one would launch flights
        // side by side.
        if (queueRunner is not { IsDone: false })
            queueRunner = RoutineProvider.instance.StartRoutine(RunFxInQueue(delay));
    }

    IEnumerator RunFxInQueue(float waitBeforeStart)
    {
        if (waitBeforeStart > 0)
            yield return Wait.Seconds(waitBeforeStart);
        while (IsRunning && fxs.TryDequeue(out var fx))
            yield return fx;
    }

    IEnumerator RunFx(Flight runFx, Action? onReach, float startDelay)
    {
        if (startDelay > 0)
            yield return Wait.Seconds(startDelay);
        if (this.Exists())
            runFx(onReach, LingerSeconds, 0);
        yield return Wait.Seconds(GapSeconds);
    }
}

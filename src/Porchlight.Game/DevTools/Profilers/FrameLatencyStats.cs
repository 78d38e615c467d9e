using System.Diagnostics;

namespace Porchlight.DevTools;

/// <summary>Times the phases of every frame, in moving averages. Only the whole frame is timed until others are asked for.</summary>
public sealed class FrameLatencyStats : SceneSingleton<FrameLatencyStats>
{
    readonly Dictionary<Counter, MyStopwatch> stopwatchDict = Enum.GetValues<Counter>().ToDictionary(counter => counter, _ => new MyStopwatch());

    public enum Counter { INITIALIZATIONS, PHYSICS, UPDATE, RENDER_WHOLE, ON_GUI, FRAME }

    public MyStopwatch GetCounter(Counter counter) => stopwatchDict[counter];

    public void SetActiveCounters(IReadOnlyCollection<Counter> counters)
    {
        foreach (var (counter, stopwatch) in stopwatchDict)
            stopwatch.isActive = counters.Contains(counter);
    }

    public string GetLogs() => string.Concat(
        from entry in stopwatchDict
        where entry.Value.isActive
        let average = entry.Value.averageDuration
        select $"{$"{entry.Key}".ToTitleCase()}: {average:0.0} ms{(entry.Key == Counter.FRAME ? $" ({1000 / average:0.0} fps)" : "")}\n");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetActiveCounters([Counter.FRAME]);
        GetCounter(Counter.FRAME).Start();
        StartRoutine(WatchEndsOfFrames());
    }

    protected override void OnFixedStep() => Pass(Counter.INITIALIZATIONS, Counter.PHYSICS);

    // A frame may have had no fixed step.
    protected override void OnUpdate()
    {
        GetCounter(Counter.INITIALIZATIONS).StopAndRecord();
        Pass(Counter.PHYSICS, Counter.UPDATE);
        Pass(Counter.FRAME, Counter.FRAME);
    }

    protected override void OnLateUpdate() => Pass(Counter.UPDATE, Counter.RENDER_WHOLE);

    protected override void OnImmediatePass() => Pass(Counter.RENDER_WHOLE, Counter.ON_GUI);

    IEnumerator WatchEndsOfFrames()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Pass(Counter.ON_GUI, Counter.INITIALIZATIONS);
        }
    }

    void Pass(Counter from, Counter to)
    {
        GetCounter(from).StopAndRecord();
        if (GetCounter(to).isActive)
            GetCounter(to).Start();
    }

    /// <summary>Durations are in milliseconds.</summary>
    public sealed class MyStopwatch : Stopwatch
    {
        const float NewWeight = 0.05f;

        public bool isActive { get; set; }
        public double lastDuration { get; private set; }
        public double averageDuration { get; private set; }
        public double currentDuration => Elapsed.TotalMilliseconds;

        public void StopAndRecord()
        {
            if (!IsRunning)
                return;
            lastDuration = currentDuration;
            averageDuration += (lastDuration - averageDuration) * NewWeight;
            Reset();
        }
    }
}

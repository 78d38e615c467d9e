using System.Diagnostics;

namespace Porchlight.DevTools;

/// <summary>Times the phases of every frame, in moving averages. Only the whole frame is timed until others are asked for.</summary>
public sealed class FrameLatencyStats : SceneSingleton<FrameLatencyStats>
{
    readonly Dictionary<Counter, MyStopwatch> stopwatchDict = [];

    /// <summary>The phases of a frame. The last three time the drawing of a camera on the same object as this component.</summary>
    public enum Counter { INITIALIZATIONS = 0, PHYSICS = 1, UPDATE = 2, RENDER_WHOLE = 3, ON_GUI = 4, FRAME = 5, CULLING = 7, RENDER = 8, POST_PROCESS = 9 }

    public MyStopwatch GetCounter(Counter counter) => stopwatchDict[counter];

    public void SetActiveCounters(IReadOnlyCollection<Counter> counters)
    {
        foreach (var (counter, stopwatch) in stopwatchDict)
            stopwatch.isActive = counters.Contains(counter);
    }

    /// <summary>A line for each active counter, in the order of their values; the last counter ends without a line break.</summary>
    public string GetLogs() => string.Concat(
        from entry in stopwatchDict
        where entry.Value.isActive
        let average = entry.Value.averageDuration
        let rate = entry.Key == Counter.FRAME ? $" ({1000 / average:0.0} fps)" : ""
        select $"{$"{entry.Key}".ToTitleCase()}: {average:0.0} ms{rate}{(entry.Key == Counter.POST_PROCESS ? "" : Environment.NewLine)}");

    protected override void OnCreated()
    {
        base.OnCreated();
        InitStopwatches();
        GetCounter(Counter.FRAME).isActive = true;
        GetCounter(Counter.FRAME).Start();
        StartRoutine(WatchEndsOfFrames());
        WatchCamera();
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

    protected override void OnImmediatePass()
    {
        GetCounter(Counter.POST_PROCESS).StopAndRecord();
        Pass(Counter.RENDER_WHOLE, Counter.ON_GUI);
    }

    void InitStopwatches()
    {
        foreach (var counter in Enum.GetValues<Counter>())
            stopwatchDict[counter] = new MyStopwatch();
    }

    void WatchCamera()
    {
        if (Owner.Find<Camera>() is not { } camera)
            return;
        camera.Culling.Add(() => Begin(Counter.CULLING));
        camera.Rendering.Add(() => Pass(Counter.CULLING, Counter.RENDER));
        camera.Rendered.Add(() => Pass(Counter.RENDER, Counter.POST_PROCESS));
    }

    void Begin(Counter counter)
    {
        if (GetCounter(counter).isActive)
            GetCounter(counter).Start();
    }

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
        Begin(to);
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

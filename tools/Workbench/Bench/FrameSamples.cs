namespace Porchlight.Workbench;

/// <summary>What a run of frames cost: the middle and the slow end of their times, and what each allocated on the game's thread.</summary>
sealed record SceneFigures(double MedianMs, double P99Ms, double BytesPerFrame, int Frames);

/// <summary>Collects the times and allocations of frames, with room for all of them set aside first so that it allocates nothing.</summary>
sealed class FrameSamples(int capacity)
{
    readonly double[] milliseconds = new double[capacity];
    readonly long[] bytes = new long[capacity];
    int count;

    public bool IsFull => count == capacity;

    public void Add(double frameMilliseconds, long allocatedBytes)
    {
        if (IsFull)
            return;
        (milliseconds[count], bytes[count]) = (frameMilliseconds, allocatedBytes);
        count++;
    }

    public SceneFigures Sum()
    {
        if (count == 0)
            throw new InvalidOperationException("No frame was measured.");
        var sorted = milliseconds[..count].Order().ToArray();
        return new(Percentile(sorted, 0.5), Percentile(sorted, 0.99), bytes[..count].Average(), count);
    }

    // The nearest rank: the smallest time that at least this share of the frames did not exceed.
    static double Percentile(double[] sorted, double share) => sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
}

namespace Porchlight.Workbench;

/// <summary>How fast and how lean the game plays undrawn: game seconds against processor seconds, and memory along the way.</summary>
sealed record UndrawnFigures(
    int Levels, int Wins, double PlayedSeconds, double ProcessorSeconds, double AllocatedMb, double CollectorSeconds,
    double HeapMbEarly, double HeapMbAtEnd, double PeakMb)
{
    public double TimesRealTime => PlayedSeconds / ProcessorSeconds;
}

/// <summary>Has the automatic player go through the campaign's levels one after another in one game, as a player's game would.</summary>
static class UndrawnPlay
{
    /// <summary>Plays a number of levels, from the first one on and round again. It needs fresh statics.</summary>
    public static UndrawnFigures Run(int levels, int seed)
    {
        var game = TestGame.Start(new() { Seed = seed }).UntilLevelsInstalled().LoadBoardScene();
        game.FrameSeconds = Clock.LongestStep;
        var campaign = Manager.Get<MinigameManager>();
        var (wins, played, heapEarly) = (0, 0.0, 0.0);

        var (processorBefore, allocatedBefore, pausedBefore) = (Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes(), GC.GetTotalPauseDuration());
        for (var i = 0; i < levels; i++)
        {
            var number = 1 + i % MinigameManager.biggestIndexInLevelMap;
            var result = game.AutoPlay(campaign.GetDesignAt(number) ?? throw new InvalidDataException($"Level {number} is unreadable."));
            played += result.Seconds;
            wins += result.Outcome == PlayOutcome.Won ? 1 : 0;
            // The headless host records every request for the tests to read; a shipped game keeps none of them.
            game.Network.Requests.Clear();
            if (i + 1 == FirstLap(levels))
                heapEarly = HeapMb();
        }

        var processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalSeconds;
        var allocated = (GC.GetTotalAllocatedBytes() - allocatedBefore) / (1024.0 * 1024);
        return new(levels, wins, played, processor, allocated, (GC.GetTotalPauseDuration() - pausedBefore).TotalSeconds, heapEarly, HeapMb(), Launch.PeakResidentMb(Environment.ProcessId));
    }

    // Memory is first taken once every level has been played, so that what the game keeps of each is in it; or at half way.
    static int FirstLap(int levels) => Math.Max(1, Math.Min(MinigameManager.biggestIndexInLevelMap, levels / 2));

    // What stays in use after a full collection: growth here is a leak, whatever the collector's own habits.
    static double HeapMb() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
}

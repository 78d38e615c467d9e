namespace Porchlight.Workbench;

/// <summary>What one seed of the soak is asked to do.</summary>
record SoakOrder(int Seed, long Frames, int Kills, string RepeatCommand);

/// <summary>What came of one seed: the frames played, the kills made, the checks passed, and the fault that stopped it.</summary>
record SoakOutcome(SoakOrder Order, SoakStage Stage, long Frames, int Kills, int Checks, int Excused, TimeSpan Time, string? Fault);

/// <summary>Plays one seed from outside the game, so that it can kill and restart it, and keeps the books across the kills.</summary>
sealed class SoakRun
{
    const int CheckEvery = 50_000;
    const double FrameSeconds = 1.0 / 30;
    const int SettleAfterRestart = 60;

    static readonly TimeSpan longestNap = TimeSpan.FromHours(8);

    readonly SoakOrder order;
    readonly Random schedule;
    readonly IReadOnlyDictionary<string, string> settings;
    long frame;
    int kills;
    int checks;
    int excused;
    int refusals;

    public SoakRun(SoakOrder order, IReadOnlyDictionary<string, string> settings)
    {
        (this.order, this.settings) = (order, settings);
        schedule = new Random(order.Seed);
        Stage = SoakStages.ForSeed(order.Seed);
    }

    SoakStage Stage { get; }

    public SoakOutcome Run()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        string? fault;
        try
        {
            fault = Soak();
        }
        catch (Exception error)
        {
            fault = $"The soak itself failed: {error}";
        }

        var told = fault is null ? null : $"Seed {order.Seed}, frame {frame}: {fault}\n  Repeat it with: {order.RepeatCommand}";
        return new(order, Stage, frame, kills, checks, excused, started.Elapsed, told);
    }

    string? Soak()
    {
        using var phone = new TestPhone(new GameSetup { Seed = order.Seed, ShowsTitle = true });
        phone.Start(Prepare).Ask(game => SoakStages.Reach(game, Stage));
        phone.Ask(_ => SoakLedgerHook.Collect());
        var books = new SoakBooks(phone.Surroundings.BackendFolder, settings);
        var killAt = new Queue<long>(Enumerable.Range(0, order.Kills).Select(_ => schedule.NextInt64(1, order.Frames)).Order());
        var checkAt = (long)CheckEvery;

        while (frame < order.Frames)
        {
            var until = Math.Min(Math.Min(killAt.TryPeek(out var kill) ? kill : long.MaxValue, checkAt), order.Frames);
            var stretch = phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, (int)Math.Max(1, until - frame)));
            if (Take(stretch, books) is { } fault)
                return fault;

            while (killAt.TryPeek(out kill) && kill <= frame)
            {
                killAt.Dequeue();
                if (KillAndRestart(phone, books) is { } lost)
                    return lost;
            }

            if (frame >= checkAt || frame >= order.Frames)
            {
                checkAt = frame + CheckEvery;
                if (Check(phone, books) is { } wrong)
                    return wrong;
            }
        }

        return null;
    }

    static void Prepare(TestGame game)
    {
        game.FrameSeconds = FrameSeconds;
        SoakLedgerHook.Listen();
    }

    string? Take(SoakStretch stretch, SoakBooks books)
    {
        frame += stretch.Frames;
        refusals += stretch.Refusals;
        books.Add(stretch.Changes);
        return stretch.Fault;
    }

    string? KillAndRestart(TestPhone phone, SoakBooks books)
    {
        var before = phone.Ask(_ => SoakPlayer.Kept());
        phone.Kill().Surroundings.Calendar.Advance(schedule.NextDouble() * longestNap);
        kills++;
        phone.Start(Prepare);
        var after = phone.Ask(game =>
        {
            game.Frames(SettleAfterRestart);
            return SoakPlayer.Kept();
        });
        books.Add(phone.Ask(_ => SoakLedgerHook.Collect()));
        return Lost(before, after);
    }

    static string? Lost(SoakKept before, SoakKept after)
    {
        if (after.Level < before.Level)
            return $"A restart has lost a won level: the player was at level {before.Level} and is at {after.Level}.";

        var missing = before.Bought.SelectMany(room => room.Value.Except(after.Bought.GetValueOrDefault(room.Key) ?? [])
            .Select(item => $"{item} of room {room.Key}")).ToList();
        return missing.Count == 0 ? null : $"A restart has lost what was bought: {string.Join(", ", missing)}.";
    }

    string? Check(TestPhone phone, SoakBooks books)
    {
        var synced = phone.Ask(SoakPlayer.Sync);
        if (Take(synced, books) is { } fault)
            return fault;

        checks++;
        if (books.Check() is { } wrong)
        {
            if (refusals == 0)
                return $"The server's balances do not add up: {wrong}.";
            excused++;
        }

        refusals = 0;
        return phone.Ask(SoakPlayer.ReturnToHub);
    }
}

namespace Porchlight.Workbench;

/// <summary>What one seed of the soak is asked to do.</summary>
/// <param name="Breaks">The breaks that some restarts also make, drawn at random; none when empty.</param>
record SoakOrder(int Seed, long Frames, int Kills, SoakBreak[] Breaks, string RepeatCommand);

/// <summary>What came of one seed: the frames played, the kills made, the checks passed, and the faults found.</summary>
/// <param name="State">A digest of the game's preferences and the backend's records at the end, which a repeat of the seed must match.</param>
/// <param name="Reached">Where the stage left the player before the random play.</param>
/// <param name="Played">How often each break was really made, which leaves out one that found nothing to break.</param>
record SoakOutcome(SoakOrder Order, SoakStage Stage, string Reached, long Frames, int Kills, int Checks, TimeSpan Time, List<string> Faults, string State,
    IReadOnlyDictionary<SoakBreak, int> Played, IReadOnlyDictionary<SoakBreak, string> Unplayable);

/// <summary>
/// Plays one seed from outside the game, so that it can kill and restart it, and keeps the books across the kills. After a fault it
/// starts the game again, opens new books and plays on, so that one fault does not hide the next.
/// </summary>
sealed partial class SoakRun
{
    const int CheckEvery = 50_000;
    const int MostFaults = 5;
    const double FrameSeconds = 1.0 / 30;
    const int SettleAfterRestart = 60;
    const double PiecesWeighedSeconds = 5;

    static readonly TimeSpan longestNap = TimeSpan.FromHours(8);

    // One restart in this many also breaks something, when breaks are asked for.
    const int RestartsPerBreak = 3;

    readonly SoakOrder order;
    readonly Random schedule;
    readonly IReadOnlyDictionary<string, string> settings;
    readonly List<string> faults = [];
    long frame;
    int kills;
    int checks;
    string state = "";
    string reached = "";
    int breaks;
    readonly Dictionary<SoakBreak, int> played = [];

    // The breaks that this machine does not allow, with the reason: drawn, they were not played.
    readonly Dictionary<SoakBreak, string> unplayable = [];

    // Each break so far and the frame of it, which a fault's note tells, since a break may lie far behind the fault it caused.
    readonly List<string> broken = [];
    SoakServer own = null!;
    SoakServer current = null!;
    SoakServer? other;

    readonly Action<string> tell;
    readonly SoakCopies copies;

    /// <param name="tell">Hears of each fault as it is found, so that a long run need not be waited for.</param>
    public SoakRun(SoakOrder order, IReadOnlyDictionary<string, string> settings, Action<string> tell)
    {
        (this.order, this.settings, this.tell) = (order, settings, tell);
        schedule = new Random(order.Seed);
        copies = new SoakCopies(order.Seed);
        Stage = SoakStages.ForSeed(order.Seed);
    }

    SoakStage Stage { get; }

    public SoakOutcome Run()
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            Soak();
        }
        catch (Exception error)
        {
            Note($"The soak itself failed: {error}");
        }

        return new(order, Stage, reached, frame, kills, checks, started.Elapsed, faults, state, played, unplayable);
    }

    void Soak()
    {
        // A server whose packages a break changes serves a copy of the content; the game keeps its own.
        var changesPackages = order.Breaks.Any(kind => kind is SoakBreak.PackageDropped or SoakBreak.PackageChanged);
        var content = changesPackages ? copies.OfContent() : null;
        // The server runs its live events, as a player's does, so that a win's events are played and checked too.
        using var phone = new TestPhone(new GameSetup { Seed = order.Seed, ShowsTitle = true, ServerContent = content, RunsEvents = true });
        own = current = SoakServer.Embedded(phone.Surroundings);
        try
        {
            Play(phone);
        }
        catch (Exception error)
        {
            // Told before the folders are put away, which may fail for the same reason.
            Note($"The soak itself failed: {error}");
        }
        finally
        {
            phone.Kill();
            disk?.Dispose();
            other?.Backend.Dispose();
            if (other is not null)
                Directory.Delete(Path.GetDirectoryName(other.Folder)!, recursive: true);
            copies.Dispose();
        }
    }

    void Play(TestPhone phone)
    {
        reached = phone.Start(Prepare).Ask(game => SoakStages.Reach(game, Stage));
        // Books hear the server until the next books replace them, or the phone and its server are gone.
        var books = OpenBooks(phone);
        var killAt = new Queue<long>(Enumerable.Range(0, order.Kills).Select(_ => schedule.NextInt64(1, order.Frames)).Order());
        var checkAt = (long)CheckEvery;

        while (frame < order.Frames && faults.Count < MostFaults)
        {
            var until = Math.Min(Math.Min(killAt.TryPeek(out var kill) ? kill : long.MaxValue, checkAt), order.Frames);
            var stretch = phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, (int)Math.Max(1, until - frame)));
            var fault = Take(stretch, books);
            for (; fault is null && killAt.TryPeek(out kill) && kill <= frame; killAt.Dequeue())
            {
                if (order.Breaks.Length > 0 && schedule.Next(RestartsPerBreak) == 0)
                    (fault, books) = BreakAndRestart(phone, books);
                else
                    fault = KillAndRestart(phone, books);
            }

            if (fault is null && (frame >= checkAt || frame >= order.Frames))
            {
                checkAt = frame + CheckEvery;
                fault = Check(phone, books);
            }

            if (fault is not null)
            {
                Note(fault);
                books.Dispose();
                books = Recover(phone);
            }
        }

        books.Dispose();
        state = Digest(phone);
    }

    string Digest(TestPhone phone)
    {
        var preferences = phone.Ask(_ => Preferences.Keys.Select(key => $"{key}={Preferences.GetString(key, null)}"
            + $"|{Preferences.GetInt(key)}|{Preferences.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture)}").ToList());
        var text = string.Join('\n', preferences.Concat(ServerBooks.AllRows(current.Folder)));
        // The other server listens on whichever port was free, which the game keeps in the addresses it saves.
        if (other?.Address is { } address)
            text = text.Replace(new Uri(address).Authority, "the-other-server", StringComparison.Ordinal);
        text = InOrderOfAppearance(text);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..16];
    }

    // A request's key is drawn at random, whatever the seed, so each is named by where it first appears; so are the player's ids,
    // which look alike and which the seed fixes anyway.
    static string InOrderOfAppearance(string text)
    {
        Dictionary<string, int> named = new(StringComparer.Ordinal);
        return HexKeys().Replace(text, key => $"key{(named.TryGetValue(key.Value, out var number) ? number : named[key.Value] = named.Count)}");
    }

    [System.Text.RegularExpressions.GeneratedRegex("[0-9a-f]{32}")]
    private static partial System.Text.RegularExpressions.Regex HexKeys();

    void Note(string fault)
    {
        var history = broken.Count == 0 ? "" : $"\n  The breaks before: {string.Join(", ", broken)}";
        faults.Add($"Seed {order.Seed}, frame {frame}: {fault}{history}\n  Repeat it with: {order.RepeatCommand}");
        tell(faults[^1]);
    }

    // A game that has gone wrong is started afresh, and the books begin again from what the server holds once it has heard all.
    SoakBooks Recover(TestPhone phone)
    {
        phone.Kill().Start(Prepare);
        if (phone.Ask(SoakPlayer.Sync).Fault is { } fault)
            Note($"After the fault before: {fault}");
        return OpenBooks(phone);
    }

    SoakBooks OpenBooks(TestPhone phone)
    {
        phone.Ask(_ => SoakLedgerHook.Collect());
        return new SoakBooks(current, settings);
    }

    void Prepare(TestGame game)
    {
        game.FrameSeconds = FrameSeconds;
        if (current.Address is { } address)
            game.ServerAddress = address;
        SoakLedgerHook.Listen();
    }

    string? Take(SoakStretch stretch, SoakBooks books)
    {
        frame += stretch.Frames;
        // The game sends each of these as honest play, so a refusal is a fault of the game or of the server. The request is
        // given up and what it reported is taken back, so play goes on and the books still add up. One alone is the server's rule
        // at work: a request that a copy of the folder sends again after the server applied it and its ledger has let the key go
        // (as a backup older than the ledger's days does) is applied as new, and may rightly be refused. The game must then have
        // given it up and taken back what it reported, and the check after the stretch finds it showing what the server holds.
        foreach (var refusal in stretch.Refusals)
        {
            if (!current.HasLetGo(refusal.Key))
                Note($"The server refused a request that the game sent: {refusal.Description}");
            else if (!refusal.IsToldTakenBack)
                Note($"The server refused a request that its ledger had let go, and the game did not tell that it took it back: {refusal.Description}");
        }

        books.Add(stretch.Changes);
        return stretch.Fault ?? AppliedTwice();
    }

    string? KillAndRestart(TestPhone phone, SoakBooks books)
    {
        var before = phone.Ask(_ => SoakPlayer.Kept());
        phone.Kill().Surroundings.Calendar.Advance(schedule.NextDouble() * longestNap);
        kills++;
        if (order.Breaks.Contains(SoakBreak.OlderCopyRestored))
            copies.MayBackUp(phone.Surroundings.DataFolder);
        return Settled(phone, books, before);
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
        return books.Check() is { } wrong ? $"The server's balances do not add up: {wrong}." : phone.Ask(SoakPlayer.ReturnToHub);
    }
}

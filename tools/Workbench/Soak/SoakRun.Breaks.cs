using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>The breaks that some restarts of a seed also make, and what must hold after each.</summary>
sealed partial class SoakRun
{
    // How long a disk stays full under the game or the server, and how long the game plays with room again.
    const int FullDiskFrames = 3_000;
    const int RoomAgainFrames = 600;

    // How long a game that started offline plays before the server comes back, unless its own play heals the network sooner.
    const int OfflineFrames = 1_500;

    SoakDisk? disk;

    (string? Fault, SoakBooks Books) BreakAndRestart(TestPhone phone, SoakBooks books)
    {
        var kind = Draw(order.Breaks);
        if (kind == SoakBreak.PayingReplyLost)
        {
            var (stretch, made) = phone.Ask(SoakCalls.LoseReply);
            if (Take(stretch, books) is { } fault)
                return ($"Before {kind}: {fault}", books);
            if (made is not null)
                Played(kind, made);
            // The lost reply matters most to what follows it: a copy that speaks meanwhile, a backup put back, another server.
            var others = order.Breaks.Where(other => other != kind).ToArray();
            if (others.Length == 0)
                return (KillAndRestart(phone, books), books);
            kind = Draw(others);
        }

        try
        {
            return kind switch
            {
                SoakBreak.CopyPlayed or SoakBreak.OlderCopyRestored => FolderReplaced(phone, books, kind),
                SoakBreak.PackageDropped or SoakBreak.PackageChanged => ContentChanged(phone, books, kind),
                SoakBreak.WinEventsKilled => (KilledAfterWin(phone, books, kind), books),
                SoakBreak.OfflineStart => (StartedOffline(phone, books, kind), books),
                SoakBreak.ProxyBadGateway => (AnsweredByProxy(phone, books, kind), books),
                SoakBreak.PackageSwapKilled => (KilledInSwap(phone, books, kind), books),
                SoakBreak.GameDiskFull => GameDiskFilled(phone, books, kind),
                SoakBreak.ServerDiskFull => (ServerDiskFilled(phone, books, kind), books),
                _ => ServerOrFileBroken(phone, books, kind),
            };
        }
        finally
        {
            // Whatever broke off the break, the folder goes back onto its own disk.
            disk?.Dispose();
            disk = null;
        }
    }

    SoakBreak Draw(SoakBreak[] kinds) => kinds[schedule.Next(kinds.Length)];

    void Played(SoakBreak kind, string? what = null)
    {
        played[kind] = played.GetValueOrDefault(kind) + 1;
        broken.Add($"{kind}{(what is null ? "" : $" ({what})")} at frame {frame}");
    }

    void CannotPlay(SoakBreak kind, string why)
    {
        if (unplayable.TryAdd(kind, why))
            tell($"Seed {order.Seed}: {why}.");
    }

    void KillForBreak(TestPhone phone)
    {
        phone.Kill().Surroundings.Calendar.Advance(schedule.NextDouble() * longestNap);
        (kills, breaks) = (kills + 1, breaks + 1);
    }

    // A break may rightly cost the player what only the broken file held, so nothing is counted as lost. What must hold is one
    // story: once the queue is empty, the game shows what the server it plays on holds, and the books open anew from there.
    (string? Fault, SoakBooks Books) ServerOrFileBroken(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        KillForBreak(phone);
        Played(kind);
        books.Dispose();
        if (LosesRecords(kind))
            copies.RecordsLost();
        if (kind == SoakBreak.OtherServer)
            current = current == own ? Other(phone) : own;
        else
            SoakBreaks.Do(kind, current, phone.Surroundings.DataFolder, breaks);
        return Restarted(phone, kind, LosesRecords(kind));
    }

    (string? Fault, SoakBooks Books) Restarted(TestPhone phone, SoakBreak kind, bool losesRecords)
    {
        phone.Start(Prepare);
        var synced = phone.Ask(SoakPlayer.Sync);
        using var passing = new SoakBooks(current, settings);
        var fault = (losesRecords ? TakeWithoutRefusals(synced, passing) : Take(synced, passing)) ?? Disagreement(phone);
        return (fault is null ? null : $"After {kind}: {fault}", OpenBooks(phone));
    }

    // After a break of the server's records, what the last run left unsent was made against records that the server the game plays
    // on does not hold, such as a win of a level that it never saw reached or a payment registered elsewhere. Its refusal is the
    // rule at work, so long as the game takes back what it reported and ends where the server stands, which is checked next.
    static bool LosesRecords(SoakBreak kind) => kind is SoakBreak.OtherServer or SoakBreak.RecordsSetAside or SoakBreak.RecordsEmptied;

    string? TakeWithoutRefusals(SoakStretch stretch, SoakBooks books)
    {
        frame += stretch.Frames;
        books.Add(stretch.Changes);
        return stretch.Fault ?? AppliedTwice();
    }

    // Checked by each server as it applies, since the books of one stretch cannot see a key sent again by a copy that rested.
    string? AppliedTwice()
    {
        var twice = own.TakeAppliedTwice().Concat(other?.TakeAppliedTwice() ?? []).ToList();
        return twice.Count == 0 ? null : string.Join(" ", twice);
    }

    // Another computer's copy of the folder, or an older one, knows less than the server: each of its requests is still applied once,
    // the server refuses none of them unless they were made before it lost its records, and the game then shows what it holds.
    (string? Fault, SoakBooks Books) FolderReplaced(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        KillForBreak(phone);
        var folder = phone.Surroundings.DataFolder;
        if (kind == SoakBreak.CopyPlayed ? copies.PlayOther(folder) : copies.Restore(folder))
            Played(kind);
        books.Dispose();
        // A copy played last before the server lost its records holds requests made against records that it no longer has.
        return Restarted(phone, kind, losesRecords: copies.IsOlderThanTheRecords);
    }

    // An operator changes what the server serves between two starts of the game: a package that it no longer names, or one whose
    // levels changed. The player's records stay, so the server refuses nothing that the game then sends.
    (string? Fault, SoakBooks Books) ContentChanged(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        KillForBreak(phone);
        books.Dispose();
        Played(kind, kind == SoakBreak.PackageDropped ? SoakPackages.DropOrTakeBack(current.Content) : SoakPackages.ChangeOrChangeBack(current.Content));
        // The content is read afresh at a start.
        current.Backend.Stop();
        current.Backend.Start();
        return Restarted(phone, kind, losesRecords: false);
    }

    // The win is applied and its answer lost; at the next start it is paid once, and what it set off is neither lost nor doubled.
    string? KilledAfterWin(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        var scored = ServerBooks.Scored(current.Folder);
        var (stretch, made) = phone.Ask(SoakCalls.WinUnanswered);
        if (Take(stretch, books) is { } fault)
            return $"Before {kind}: {fault}";
        var before = phone.Ask(_ => SoakPlayer.Kept());
        KillForBreak(phone);
        if (made is null)
            return Prefixed(kind, Settled(phone, books, before));
        Played(kind, made);
        return Prefixed(kind, Settled(phone, books, before) ?? Take(phone.Ask(SoakPlayer.Sync), books) ?? CountedOnce(scored));
    }

    // Each event that the win counted in has scored it on its board once, and its resend after the kill none again; no board of
    // any event, the cup's among them, has scored more than that one win.
    string? CountedOnce(Dictionary<string, long> before)
    {
        var after = ServerBooks.Scored(current.Folder);
        long Grew(string board) => after.GetValueOrDefault(board) - before.GetValueOrDefault(board);
        List<string> wrong = [.. after.Keys.Where(board => Grew(board) > 1).Select(board => $"the board {board} scored {Grew(board)} wins")];
        foreach (var run in ServerBooks.EventsOfLatestWin(current.Folder))
        {
            var grew = after.Keys.Where(board => board.EndsWith($".{run}", StringComparison.Ordinal)).Sum(Grew);
            if (grew != 1)
                wrong.Add($"the run {run}, which the win's answer names, scored {grew} wins");
        }

        return wrong.Count == 0 ? null : $"The win's events were not counted once each: {string.Join("; ", wrong)}.";
    }

    // Offline from the start, the game plays on what it saved; once the server answers, the two agree again.
    string? StartedOffline(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        var before = phone.Ask(_ => SoakPlayer.Kept());
        KillForBreak(phone);
        Played(kind);
        phone.Start(game =>
        {
            Prepare(game);
            game.Network.GoOffline();
        });
        var fault = Lost(before, phone.Ask(game =>
        {
            game.Frames(SettleAfterRestart);
            return SoakPlayer.Kept();
        }));
        fault ??= Take(phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, OfflineFrames)), books);
        fault ??= Take(phone.Ask(SoakPlayer.Sync), books) ?? Disagreement(phone);
        return Prefixed(kind, fault);
    }

    // The server applied the call, and only the proxy's answer is lost: the game neither takes back what it showed nor has it
    // applied twice. The books, which go on, see to both at the next check.
    string? AnsweredByProxy(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        var (stretch, made) = phone.Ask(SoakCalls.ThroughFailingProxy);
        if (made is not null)
            Played(kind, made);
        return Prefixed(kind, Take(stretch, books) ?? KillAndRestart(phone, books));
    }

    // A kill between the two moves of a swap leaves no levels folder; the next start, offline, must find the levels there.
    string? KilledInSwap(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        var before = phone.Ask(_ => SoakPlayer.Kept());
        KillForBreak(phone);
        var folder = phone.Surroundings.DataFolder;
        var installed = SoakPackages.Installed(folder);
        if (SoakPackages.CutSwap(folder))
            Played(kind);
        phone.Start(game =>
        {
            Prepare(game);
            game.Network.GoOffline();
        });
        var found = phone.Ask(game =>
        {
            game.Frames(SettleAfterRestart);
            return SoakPackages.Installed(game.Surroundings.DataFolder);
        });
        var missing = installed.Except(found).ToList();
        var fault = missing.Count == 0 ? null
            : $"After a kill in the middle of a package's swap, an offline start finds {found.Count} of the {installed.Count} files of the levels' folder; missing: {string.Join(", ", missing.Take(5))}.";
        return Prefixed(kind, fault ?? Take(phone.Ask(SoakPlayer.Sync), books) ?? Settled(phone, books, before, restarts: false));
    }

    // While the disk is full the game plays on, and the player quits it: nothing throws. What could not be saved may be lost then,
    // but only as one story: after a start with room, the game shows what the server holds.
    (string? Fault, SoakBooks Books) GameDiskFilled(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        KillForBreak(phone);
        disk = SoakDisk.Mount(phone.Surroundings.DataFolder, out var why);
        if (disk is null)
            CannotPlay(kind, $"the disk under the game cannot be filled here, since {why}");
        phone.Start(Prepare);
        var fault = FullForAWhile(phone, books, kind, freed: false);
        fault ??= Quit(phone);
        phone.Kill();
        disk?.Dispose();
        disk = null;
        books.Dispose();
        var restarted = Restarted(phone, kind, losesRecords: false);
        return (Prefixed(kind, fault) ?? restarted.Fault, restarted.Books);
    }

    static string? Quit(TestPhone phone)
    {
        try
        {
            phone.Quit();
            return null;
        }
        catch (Exception error)
        {
            return $"Quitting on a full disk failed: {error}";
        }
    }

    // The server that cannot store a call says so and keeps nothing of it; once it has room, the books add up as ever.
    string? ServerDiskFilled(TestPhone phone, SoakBooks books, SoakBreak kind)
    {
        current.Backend.Stop();
        disk = SoakDisk.Mount(current.Folder, out var why);
        current.Backend.Start();
        if (disk is null)
            CannotPlay(kind, $"the disk under the server cannot be filled here, since {why}");
        var fault = FullForAWhile(phone, books, kind);
        current.Backend.Stop();
        disk?.Dispose();
        disk = null;
        current.Backend.Start();
        return Prefixed(kind, fault ?? KillAndRestart(phone, books));
    }

    // The disk fills as the game plays, stays full for a while, and then has room again.
    string? FullForAWhile(TestPhone phone, SoakBooks books, SoakBreak kind, bool freed = true)
    {
        if (disk is null)
            return null;
        var fault = Take(phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, SettleAfterRestart)), books);
        // A disk that did not fill would make a break that cannot fail.
        if (disk.FillUp() is { } room)
            return $"The disk was meant to be full, yet {room} bytes were free on it.";
        Played(kind);
        fault ??= Take(phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, FullDiskFrames)), books);
        if (!freed)
            return fault;
        disk.Free();
        return fault ?? Take(phone.Ask(game => SoakPlayer.Play(game, order.Seed, frame, RoomAgainFrames)), books);
    }

    // Started again, or only settled, the game has lost nothing that it showed before.
    string? Settled(TestPhone phone, SoakBooks books, SoakKept before, bool restarts = true)
    {
        if (restarts)
            phone.Start(Prepare);
        var after = phone.Ask(game =>
        {
            game.Frames(SettleAfterRestart);
            return SoakPlayer.Kept();
        });
        books.Add(phone.Ask(_ => SoakLedgerHook.Collect()));
        return Lost(before, after);
    }

    static string? Prefixed(SoakBreak kind, string? fault) => fault is null ? null : $"After {kind}: {fault}";

    // Another stand-alone server on loopback, with records of its own, and content of its own when a break changes the content.
    // Like a real one it keeps its port when it restarts, as after its records are set aside, since the game is started with its
    // address.
    SoakServer Other(TestPhone phone)
    {
        if (other is not null)
            return other;
        var folder = Path.Join(Directory.CreateTempSubdirectory("porchlight-other-").FullName, "backend");
        var content = own.Content == ContentFolder.Root ? ContentFolder.Root : copies.OfContent();
        SoakServer? made = null;
        var backend = new LocalBackend(new(content, folder)
        {
            Clock = phone.Surroundings.Calendar,
            Seed = order.Seed,
            Port = FreePort(),
            OnApplied = request => made?.Tell(request),
            OnPaidDirectly = payment => made?.TellPaid(payment),
        }).Start();
        return other = made = new SoakServer(folder, backend, backend.Address!.AbsoluteUri, content, phone.Surroundings.Calendar);
    }

    static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    string? Disagreement(TestPhone phone)
    {
        var shown = phone.Ask(game => (game.Wallet, Level: Manager.Get<MinigameManager>().currentLevel));
        var held = ServerBooks.Balances(current.Folder);
        var server = ((int)held.GetValueOrDefault("sc"), (int)held.GetValueOrDefault("hc"), (int)held.GetValueOrDefault("superstar"));
        var level = (int)held.GetValueOrDefault("level");
        if (shown.Wallet != server || shown.Level != level)
            return $"The game shows coins, diamonds and superstars {shown.Wallet} at level {shown.Level}, the server holds {server} at level {level}.";

        // No piece stays placed that the server never sold. The game weighs its rooms against the server's once it has heard all.
        var sold = ServerBooks.Claims(current.Folder, "furniture").ToHashSet(StringComparer.Ordinal);
        var unsold = phone.Ask(game =>
        {
            List<string> placed = [];
            for (var waited = 0.0; waited < PiecesWeighedSeconds; waited += game.FrameSeconds)
            {
                placed = [.. Manager.Get<LevelManager>().PiecesBought().Where(piece => !sold.Contains(piece))];
                if (placed.Count == 0)
                    break;
                game.Frames();
            }

            return placed;
        });
        return unsold.Count == 0 ? null : $"The rooms hold {string.Join(", ", unsold)}, which the server never sold.";
    }
}

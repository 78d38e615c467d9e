namespace Porchlight.Server;

/// <summary>Pays for won levels.</summary>
static class LevelCalls
{
    const string MultiplierCount = "multipliers";

    // A multiplier that the game has put on a level, which the level's win uses; the game never hears of a lost level, so the
    // next win of any level ends it.
    const string MultiplierInPlay = "multiplier.inplay";
    const string LoopPlace = "loop.place";

    // A move's cascades may clear more than the board: the best wins of level 2 in playtests scored a little over one board a move.
    const int MostBoardsPerMove = 4;

    /// <summary>Notes the consumable multipliers among rewards; the game holds one at most.</summary>
    public static void NoteMultipliers(Player player, Rewards rewards)
    {
        if (rewards.ContainsKey("HardCurrencyMultiplier")) player[MultiplierCount] = "1";
    }

    /// <summary>The consumable multipliers that the player holds by the books, until a win uses them.</summary>
    public static int MultipliersHeld(Player player) => player[MultiplierCount] is null ? 0 : 1;

    /// <summary>
    /// The game has put its multiplier on the level that it starts: the one on record is spent, whether that level is won or lost,
    /// and only the win of the level uses it. Without one on record it changes nothing.
    /// </summary>
    [Queued(RequestRoutes.UseMultiplier)]
    static void UseMultiplier(Call call)
    {
        // A resend once a multiplier is on record must not spend it.
        if (call.Player[MultiplierCount] is null)
        {
            call.MayChangeLater = true;
            return;
        }
        call.Player[MultiplierCount] = null;
        call.Player[MultiplierInPlay] = bool.TrueString;
    }

    [Queued(RequestRoutes.LevelWon, Pays = true, RecordsTellRepeats = true)]
    static void Won(Call call)
    {
        var win = new LevelWin(call.Fields, call.Content);
        var wallet = call.Wallet;
        call.Require(due => CheckIsDue(due, win));
        // A campaign's win moves the level on, so a repeat is told by it; the loop pays each win at its place, whichever it is.
        call.RecordsTellRepeats = !win.IsLoop;
        if (win.HasConsumableMultiplier && call.Player[MultiplierInPlay] is null) call.Player[MultiplierCount] = null;
        call.Player[MultiplierInPlay] = null;

        call.Grant(new Rewards { { "SC", win.Coins }, { "HC", win.Diamonds }, { "superstar", win.Superstars } });
        wallet[Balance.PiggyScore] = (int)Math.Min(wallet[Balance.PiggyScore] + win.PiggyDiamonds, call.Settings.Int("piggy.maxcapacity"));
        if (!win.IsLoop) wallet[Balance.Level] = Math.Max(wallet[Balance.Level], win.Index + 1);
        else call.Player[LoopPlace] = $"{NextLoopPlace(call)}";
        ServedLevels.Prune(call);
        ChestCalls.NoteWin(call);
        WheelCalls.NoteWin(call);
        WinScores.NoteWin(call, win.LevelName, win.MovesLeft);
        WinEvents.Credit(call, win.IsCupLevel);
    }

    // A developer's level browser plays any level, and a developer's cheats hand out multipliers.
    static void CheckIsDue(Call call, LevelWin win)
    {
        // The game names the level, but the win is priced as the one that the player is at: the campaign's level of that
        // number, or one of its easier variants. Loop levels come once the campaign is done, and any of them may be played. A
        // level that the campaign served when it began is paid as what began, though the campaign has changed since.
        var map = LevelMap.Of(call.Content);
        var level = call.Wallet[Balance.Level];
        var served = ServedLevels.At(call, level);
        if (win.IsLoop && level <= map.Last && served is not { Loop: true })
            throw Refusal.BadRequest($"The player is at level {level} of the campaign, which comes before the loop.");
        if (!win.IsLoop && win.Index != level)
            throw Refusal.BadRequest($"The player is at level {level}, not at level {win.Index}.");
        if (!win.IsLoop && map.NameAt(level) is null && served is not { Names.Count: > 0 })
            throw Refusal.BadRequest($"Level {level} is not in the campaign that this server serves now; it ends at level {map.Last}.");
        if (win.IsLoop && !map.IsLoopLevel(win.LevelName))
            throw Refusal.BadRequest("That is not a loop level.");
        if (win.IsLoop && LoopPlaceOf(call) is var place && !map.IsLoopLevelAt(place, win.LevelName))
            win.LevelName = map.LoopLevelAt(place);
        var servedName = served?.Names.Contains(win.LevelName, StringComparer.OrdinalIgnoreCase) == true;
        if (!win.IsLoop && !map.IsCampaignLevel(level, win.LevelName) && !servedName)
            win.LevelName = map.NameAt(level) ?? served!.Names[0];
        if (win.Score > MostPoints(call, win.LevelName))
            throw Refusal.BadRequest($"That level gives at most {MostPoints(call, win.LevelName)} points.");

        if (win.HasConsumableMultiplier && call.Player[MultiplierCount] is null && call.Player[MultiplierInPlay] is null)
            throw Refusal.BadRequest("The player has no multiplier to use.");
        if (win.HasLevelMultiplier && !win.LevelOffersMultiplier(level))
            throw Refusal.BadRequest("The level has no multiplier for this player.");
        // Last, so that a win that is not due at all is refused as such, and not held back to come again.
        WinTime.Spend(call, WinTime.LeastTime(LevelIndex.Find(call.Content, win.LevelName).Moves, win.MovesLeft));
    }

    /// <summary>
    /// The loop plays its levels in order and starts over after the last, as the game does; its place is the backend's own, so a
    /// win of another loop level than the one due is priced as the one due. The player's record tells the game the place.
    /// </summary>
    public static int LoopPlaceOf(Call call)
    {
        var length = LevelMap.Of(call.Content).LoopLength;
        return int.TryParse(call.Player[LoopPlace], System.Globalization.CultureInfo.InvariantCulture, out var place) && place >= 1 && place <= length
            ? place
            : 1;
    }

    static int NextLoopPlace(Call call) => LoopPlaceOf(call) % Math.Max(LevelMap.Of(call.Content).LoopLength, 1) + 1;

    // A point is a cleared cell or a hit blocker, so a level gives at most a few boards' worth of them on each of its moves.
    static long MostPoints(Call call, string levelName) => WinScores.MostOfWin(call, levelName) * MostBoardsPerMove;
}

using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// Holds a player's paid wins to the time that playing them takes. The backend cannot see the board, so it trusts the game for
/// what happened there; what it bounds is how much any client can claim in a given time. Each win needs a least time, from the
/// moves that it played, and the wins paid together never need more time than the backend's clock has run since the account was
/// opened, of which at most <see cref="MostBanked"/> is kept for later.
/// </summary>
/// <remarks>
/// The player's record keeps one moment: how far the time spent on wins has come. A win spends its least time from there, or from
/// the start of the banked time when the player has been away longer; a win that would need time past now has come too soon.
/// It is held back with 429 and the wait in <c>Retry-After</c>, which the game keeps the request for and sends again then, so a
/// day of offline play sent in one burst is paid, at the pace it could have been played once the bank has run dry.
/// </remarks>
public static class WinTime
{
    const string SpentUntil = "wins.time";

    /// <summary>The least time a move takes: the swap and the fall after it, with no thought between two moves.</summary>
    public static readonly TimeSpan LeastMove = TimeSpan.FromSeconds(0.5);

    /// <summary>The least time that a level takes beside its moves: its board coming in, and the win's bonus and screen.</summary>
    public static readonly TimeSpan LeastLevel = TimeSpan.FromSeconds(4);

    /// <summary>How much time unspent on wins is kept for later; an account away for longer starts again from this much.</summary>
    public static readonly TimeSpan MostBanked = TimeSpan.FromHours(2);

    /// <summary>
    /// The least time a win of the level takes: its moves less those left, and at least one, each <see cref="LeastMove"/>, and
    /// <see cref="LeastLevel"/> for the level's start and end. Moves bought and the extra-moves booster are left out of the moves
    /// played, which errs on the player's side.
    /// </summary>
    public static TimeSpan LeastTime(int moves, long movesLeft) => LeastLevel + LeastMove * Math.Max(1, moves - movesLeft);

    /// <summary>Spends the win's least time of the player's, or holds the win back until the time has run.</summary>
    internal static void Spend(Call call, TimeSpan least)
    {
        var now = call.Now;
        // A game that was played offline from its start opens its account with the first win that it sends; held back, the win
        // would take the account's opening back with it, so that win is paid, as one of any new account's may be.
        var spent = Read(call.Player[SpentUntil]) ?? (call.Player.IsNew ? now - least : call.Player.CreatedAt);
        // Only a clock set back leaves the time spent ahead of it, and a player who played on meanwhile owes none of that time:
        // the win is paid as if its own time had just run, and the next ones count from now.
        var from = spent > now ? now - least : spent < now - MostBanked ? now - MostBanked : spent;
        var until = from + least;
        if (until > now)
        {
            var wait = until - now;
            throw Refusal.TooMany(
                $"This win comes {Seconds(wait)} s sooner than its level can be played: wins are paid as fast as they can be played, "
                + $"and this one takes at least {Seconds(least)} s. Send it again in {Seconds(wait)} s.",
                wait);
        }

        call.Player[SpentUntil] = until.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
    }

    static string Seconds(TimeSpan time) => Math.Ceiling(time.TotalSeconds).ToString(CultureInfo.InvariantCulture);

    static DateTimeOffset? Read(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var milliseconds)
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
            : null;
}

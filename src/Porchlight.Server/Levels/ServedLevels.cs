using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>
/// What the campaign served a player at the levels that the player has yet to go past: a level's names, or the loop where the
/// campaign had ended. The game asks for the campaign on every road into a level, so a win is paid as the level that began, though
/// an operator has since dropped or changed the package that held it, or put back one where the player was playing the loop.
/// </summary>
static class ServedLevels
{
    const string Key = "campaign.served";

    // The player's own level and the one that the game starts, which a win on its way may keep a little ahead.
    const int MostKept = 8;

    /// <summary>The names served at a level, the campaign's own first, or the loop if the campaign had ended before it.</summary>
    public sealed record Served(List<string> Names, bool Loop);

    /// <summary>
    /// Notes what the campaign serves now at the player's level and at the one that the game says it starts, for a player whose
    /// account is open. A disk that cannot take the note costs the game nothing of its campaign.
    /// </summary>
    public static void Note(Call call)
    {
        try
        {
            NoteFor(call);
        }
        catch (Exception fault) when (Database.IsStorageFault(fault) || Database.IsPassing(fault))
        {
            // The campaign is answered all the same; a win of a package that goes meanwhile is then turned down as before.
        }
    }

    static void NoteFor(Call call)
    {
        if (call.Fields.PlayerId is not { Length: > 0 } id || Player.Find(call.Db, Identity.Of(id)) is not { } player) return;

        var level = player.Wallet[Balance.Level];
        var starts = int.TryParse(call.Fields.Optional(RequestFields.Index), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : level;
        var map = LevelMap.Of(call.Content);
        var kept = Read(player, level);
        var noted = new SortedDictionary<int, Served>(kept);
        foreach (var at in new[] { level, starts }.Where(at => at >= level).Distinct())
        {
            var (names, loop) = (map.NamesAt(at), at > map.Last);
            if (names.Count == 0 && !loop) continue;
            var before = noted.GetValueOrDefault(at) ?? new Served([], false);
            noted[at] = new Served([.. before.Names.Union(names, StringComparer.OrdinalIgnoreCase)], before.Loop || loop);
        }

        var written = Write(noted.Take(MostKept));
        if (written != Write(kept)) player[Key] = written;
    }

    /// <summary>What the campaign served the player at that level, if it served anything there since the player came to it.</summary>
    public static Served? At(Call call, int level) => Read(call.Player, level).GetValueOrDefault(level);

    /// <summary>Forgets what was served at the levels that the player has gone past.</summary>
    public static void Prune(Call call)
    {
        if (call.Player[Key] is not { } text) return;
        var kept = Write(Read(call.Player, call.Wallet[Balance.Level]));
        if (kept != text) call.Player[Key] = kept == Write([]) ? null : kept;
    }

    static SortedDictionary<int, Served> Read(Player player, int level)
    {
        SortedDictionary<int, Served> served = [];
        try
        {
            var text = player[Key];
            foreach (var (at, entry) in text is null ? [] : JsonSerializer.Deserialize<Dictionary<int, Served>>(text) ?? [])
            {
                if (at >= level && entry?.Names is not null) served[at] = entry;
            }
        }
        catch (JsonException)
        {
            // A note that cannot be read serves nothing, as none would.
        }

        return served;
    }

    static string Write(IEnumerable<KeyValuePair<int, Served>> served) => JsonSerializer.Serialize(served.ToDictionary());
}

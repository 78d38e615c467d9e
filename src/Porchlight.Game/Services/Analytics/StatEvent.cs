namespace Porchlight.Services;

/// <summary>An event being put together: the player's standing with the changes that it caused, then its own fields and rows.</summary>
public sealed class StatEvent(string id, int energyDelta = 0, int goldDelta = 0, int hcDelta = 0, int energyOffset = 0)
{
    readonly OrderedDictionary<string, object?> body = MatchStatSender.MatchStat.GetBaseStat(energyDelta, goldDelta, hcDelta, energyOffset);
    readonly List<MatchStatSender.Ensure> ensures = [];
    readonly List<string> atoms = [];

    public StatEvent With(params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        foreach (var (key, value) in fields)
            body.Add(key, value);
        return this;
    }

    /// <inheritdoc cref="StatExtensions.AddEnsure"/>
    public StatEvent Ensure(string key, string table, params object?[] values)
    {
        ensures.AddEnsure(body, key, table, values);
        return this;
    }

    /// <summary>The usual row: "room" gives the key "room_id", the table "room" and the column "room_name".</summary>
    public StatEvent Named(string table, string? name) => Ensure($"{table}_id", table, $"{table}_name", name);

    /// <summary>A counter of the server's, raised both in all and for this game.</summary>
    public StatEvent Counting(string atom)
    {
        atoms.AddRange([atom, $"{atom}:gamename={ConnectionInfoSingleton.get.gameName}"]);
        return this;
    }

    public void Send() => Manager.Find<StatsManager>()?.EnqueueStat(new GenericStat(id, body, ensures, atoms));
}

using Newtonsoft.Json;

namespace Porchlight.Services;

/// <summary>The record of any event of the game. It keeps only the JSON of what it is given, to which it adds the build.</summary>
public sealed class GenericStat : StatsManager.Stat
{
    public readonly string stat_id;
    public readonly string main_json;
    public readonly string ensures;
    public readonly string atom_events;

    public GenericStat(string statId, OrderedDictionary<string, object?> body, List<MatchStatSender.Ensure>? rows, List<string>? atoms)
        : base("match3GenericStatEndPoint")
    {
        (rows ??= []).AddEnsure(body, "build_id", "build", "name", Application.Version);
        (stat_id, main_json) = (statId, JsonConvert.SerializeObject(body));
        (ensures, atom_events) = (JsonConvert.SerializeObject(rows), JsonConvert.SerializeObject(atoms));
    }
}

/// <summary>Ties a key of an event's body to a row that the statistics server is to find or make.</summary>
public static class StatExtensions
{
    /// <summary>The values alternate between a column's name and its value.</summary>
    public static void AddEnsure(
        this List<MatchStatSender.Ensure> ensures, OrderedDictionary<string, object?> body, string key, string table, params object?[] values)
    {
        var columns = new OrderedDictionary<string, object?>();
        foreach (var pair in values.Chunk(2))
            columns[$"{pair[0]}"] = pair[1];
        MatchStatSender.Ensure.AddEnsureToStructures(body, ensures, key, table, columns);
    }
}

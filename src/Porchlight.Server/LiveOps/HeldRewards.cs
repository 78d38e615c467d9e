/*
 * Keeps rewards as JSON records, one row for each Hold, until the player's game collects them.
 * Deliver reads the caller's rows in the order of their ids, deletes them, credits each and
 * answers the same records.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server;

/// <summary>Rewards that the backend has decided on. Each waits until its player's game asks, and is credited on delivery.</summary>
static class HeldRewards
{
    [Schema]
    const string Table = """
        create table if not exists held_rewards (
            id integer primary key,
            player text not null references players on delete cascade,
            record text not null
        );
        create index if not exists held_rewards_by_player on held_rewards (player)
        """;

    /// <summary>
    /// The player need not be the caller: a finished team chest holds rewards for its other members
    /// too. A snapshot must have no parent yet, since a JsonNode can have only one.
    /// </summary>
    public static void Hold(Call call, string player, Rewards rewards, string source, string eventId, JsonObject? bucketSnapshot = null)
    {
        var record = new JsonObject
        {
            ["rewards"] = JsonSerializer.SerializeToNode(rewards),
            ["source"] = source,
            ["eventId"] = eventId,
            ["timeReceived"] = call.Now.ToUnixTimeSeconds(),
            ["bucketSnapshot"] = bucketSnapshot,
        };
        call.Db.Execute("insert into held_rewards values (null, @player, @record)", new { player, record = record.ToJsonString() });
    }

    /// <summary>Credits and forgets all that is held for the caller, and answers the records.</summary>
    public static JsonArray Deliver(Call call)
    {
        // The list keeps one set of nodes, so that the answer carries what Personalize changes
        // below; a lazy query would parse them anew.
        var records = call.Db.Query<string>("select record from held_rewards where player = @Id order by id", new { call.Player.Id })
            .Select(text => JsonNode.Parse(text)!).ToList();
        Drop(call);
        foreach (var record in records)
        {
            call.PayDirectly(Rewards.Parse($"{record["rewards"]}"));
            // Only team chests store a snapshot. It holds public ids, so the caller's becomes
            // their auth id here and the others become empty.
            if (record["bucketSnapshot"] is JsonObject standings)
                TeamChestBucket.Personalize(call, standings, hideIds: true);
        }

        return [.. records];
    }

    public static void Drop(Call call) => call.Db.Execute("delete from held_rewards where player = @Id", new { call.Player.Id });
}

/*
 * Answers the game's team chest requests. The status call and the won-level call both go through
 * Standings, which finds the run and the player's community, books a gathered key if there is one,
 * and replies with the chest as that player is to see it.
 */
namespace Porchlight.Server;

/// <summary>The calls of the team chest. To the game a community is a clan.</summary>
static class TeamChestCalls
{
    [Direct(RequestRoutes.Segment + DirectRoutes.TeamChestHasTeam)]
    static Reply HasClan(Call call) => Reply.Text(Community.Of(call.Db, call.Player.Id) is null ? "false" : "true");

    [Direct(RequestRoutes.Segment + DirectRoutes.TeamChestStatus)]
    static Reply GetStatus(Call call) => Standings(call, call.Fields.Flag("hideIds"), gathered: 0);

    // The game gathers one key for each won level.
    [Direct(RequestRoutes.Segment + DirectRoutes.TeamChestLevelWon, Pays = true)]
    static Reply AddKeys(Call call)
    {
        // A count of 0 is accepted and only reads the standings.
        var gathered = call.Fields.Count("gathered");
        call.Require(gathered <= 1, StatusCodes.Status400BadRequest, "A won level gathers one key.");
        return Standings(call, hideIds: true, gathered);
    }

    [Direct(RequestRoutes.Segment + DirectRoutes.TeamChestExpired)]
    static void NoteExpiry(Call call) => call.Fields.Name("eventId");

    static Reply Standings(Call call, bool hideIds, int gathered)
    {
        var run = EventCalendar.RunNamed(call, "eventId", "TEAMCHEST");
        // A player without a community leaves here, before the win is scored, so a key sent then
        // is dropped without an error.
        if (Community.Of(call.Db, call.Player.Id) is not { } community) return Reply.Text("noclan");

        if (gathered > 0)
        {
            EventOpening.Check(call);
            WinScores.Score(call, $"teamchest.{run.Uiq}", run.Start, run.End);
        }

        var chest = TeamChestBucket.Of(call, run, community);
        if (gathered > 0) chest.Add(gathered);
        return Reply.Json(TeamChestBucket.Personalize(call, chest.ToJson(), hideIds));
    }
}

using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>The chat of a community, with its requests for lives.</summary>
static class ChatCalls
{
    const string RewardsDue = "social.rewards.due";
    const string LastRequest = "social.lives.asked.at";

    // What the game itself falls back on when the settings leave them out.
    const int DefaultLives = 5;
    const int DefaultSeats = 30;

    [Direct("social/GetCommunityChat")]
    static Reply GetChat(Call call)
    {
        var community = Membership.OfMember(call, "communityName").Community;
        MadeUpCommunities.AnswerRequests(call, community);
        var lines = ChatLine.Latest(call, community);
        return SocialReply.Of(new[]
        {
            lines.Select(line => JsonSerializer.Serialize(new { id = line.Id, p = line.Author, m = line.Message, t = line.Tag })),
            lines.SelectMany(line => Enumerable.Repeat($"{line.Id}", line.Answers)),
        });
    }

    [Direct("social/PostToCommunityChat")]
    static void Post(Call call)
    {
        var (author, community) = Membership.OfMember(call, "name");
        var tag = call.Fields.Name("tag", mayBeEmpty: true);
        if (tag is not ("" or ChatLine.Joined)) throw Refusal.BadRequest($"The tag must be empty or \"{ChatLine.Joined}\".");

        ChatLine.Post(call, community, author.Id, call.Fields.Text("message", ChatLine.LongestMessage), tag);
    }

    [Direct("social/RequestEnergy", Pays = true)]
    static Reply AskForLives(Call call)
    {
        SocialOpening.Check(call);
        var (asker, community) = Membership.OfMember(call, "name");
        HoldCooldown(call);
        return Reply.Text($"{ChatLine.Post(call, community, asker.Id, call.Fields.Text("message", ChatLine.LongestMessage), ChatLine.LifeRequest)}");
    }

    [Direct("social/RespondToEnergy", Pays = true)]
    static void GiveLife(Call call)
    {
        SocialOpening.Check(call);
        var (giver, community) = Membership.OfMember(call, "name");
        var request = ChatLine.Find(call, community, call.Fields.Int("msgId")) ?? throw Refusal.NotFound("The chat has no such line.");
        // The game names its player in the field, but the letter is signed with the giver's own name, whatever it says.
        _ = call.Fields.Name("playerName", mayBeEmpty: true);
        HoldDailyLives(call, giver, request);
        if (!request.TryAnswer(call, giver))
            throw Refusal.Forbidden("The line takes no life from this member.");
        ChatLine.NoteGiven(call, giver.Id, request.Author);
        call.Player[RewardsDue] = $"{RewardsDueTo(call) + 1}";
    }

    // The game asks for the giver's diamonds once the life has gone, so each life given pays once.
    [Queued(RequestRoutes.SocialReward, Pays = true, RecordsTellRepeats = true)]
    static void RewardGiver(Call call)
    {
        var due = RewardsDueTo(call);
        call.Require(due > 0, StatusCodes.Status409Conflict, "No life that this player gave is waiting for its reward.");

        call.Player[RewardsDue] = due <= 1 ? null : $"{due - 1}";
        call.Wallet.Credit(Balance.HC, call.Settings.Int("social.energy.hc.reward"));
    }

    // The game lets a player ask again only once the cooldown is over, and every answer pays its giver.
    static void HoldCooldown(Call call)
    {
        var now = call.Now.ToUnixTimeSeconds();
        var next = long.TryParse(call.Player[LastRequest], CultureInfo.InvariantCulture, out var last)
            ? last + call.Settings.Int("social.ask.lives.cooldown")
            : now;
        call.Require(now >= next, StatusCodes.Status429TooManyRequests, $"The player may ask for lives again in {next - now} seconds.");
        call.Player[LastRequest] = $"{now}";
    }

    // A member has no use for more lives in a day than a full row of them from each friend, so a giver is paid for that many a
    // day to each member, and for that many to each seat of a full community in all: more than any honest community asks for.
    // The asker is held to the same: a row from each seat of a full community, however many communities they pass through.
    // The day is the one before the answer, whenever the request was made and in whichever community.
    static void HoldDailyLives(Call call, Profile giver, ChatLine request) =>
        call.Require(MayGiveToday(call, giver.Id, request.Author), StatusCodes.Status429TooManyRequests,
            "This player has given, or the asker has been given, as many lives as a day takes.");

    /// <summary>Whether the giver, real or made up, has a life left to give the asker in the day before now, and the asker room for it.</summary>
    public static bool MayGiveToday(Call call, string giver, string asker)
    {
        var row = call.Settings.FindInt("energy.max") ?? DefaultLives;
        var seats = (call.Settings.FindInt("social.community.max.members") ?? DefaultSeats) - 1;
        var (toAsker, inAll) = ChatLine.GivenInADay(call, giver, asker);
        return toAsker < row && inAll < row * seats && ChatLine.ReceivedInADay(call, asker) < row * seats;
    }

    static int RewardsDueTo(Call call) =>
        int.TryParse(call.Player[RewardsDue], CultureInfo.InvariantCulture, out var due) ? Math.Max(due, 0) : 0;
}

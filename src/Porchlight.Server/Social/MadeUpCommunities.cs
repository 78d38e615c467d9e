using System.Text.Json;
using Dapper;

namespace Porchlight.Server;

/// <summary>The communities of content/social, whose made-up members give a lone player somebody to swap lives with.</summary>
static class MadeUpCommunities
{
    const string Language = "English";
    const int Pictures = 8;
    const int SecondsBetweenAnswers = 120;

    // Between them these show every activity marker and every kind of "last seen".
    static readonly int[] minutesAway = [1, 7, 3, 45, 8, 1_500, 2, 6_000, 300, 13_000, 6, 70_000];

    /// <summary>Founds them when they are first needed. Their members never leave, so they last.</summary>
    public static void Ensure(Call call)
    {
        if (call.Db.ExecuteScalar<bool>("select exists (select 1 from profiles where away_seconds is not null)")) return;

        var founded = 0;
        foreach (var plan in Enumerable.Reverse(call.Content.Load("social/communities.json", ReadPlans)))
        {
            var community = Community.Found(call.Db, plan.Name, plan.Description, plan.Emblem, Language);
            var members = Enumerable.Range(founded, plan.Members).Select(number => AddMember(call, community, number)).ToList();
            foreach (var (asker, message) in members.Skip(1).Zip(plan.Requests ?? []))
                ChatLine.Post(call, community, asker, message, ChatLine.LifeRequest);
            founded += plan.Members;
        }
    }

    /// <summary>
    /// Gives the answers that have fallen due since the community was last looked at. A made-up member is held to the day's lives
    /// of a real one, so a community of them gives a player no more than a community of friends could.
    /// </summary>
    public static void AnswerRequests(Call call, Community community)
    {
        var members = community.Members(call.Db);
        var givers = members.FindAll(member => member.IsMadeUp);
        var askers = members.Except(givers).Select(member => member.Id).ToHashSet();
        foreach (var request in ChatLine.Latest(call, community).Where(line => line.TakesAnswers && askers.Contains(line.Author)))
        {
            var due = Math.Min((call.Now.ToUnixTimeSeconds() - request.PostedAt) / SecondsBetweenAnswers, givers.Count);
            for (var turn = 0; turn < due; turn++)
            {
                var giver = givers[(int)((request.Id + turn) % givers.Count)];
                if (ChatCalls.MayGiveToday(call, giver.Id, request.Author) && request.TryAnswer(call, giver))
                    ChatLine.NoteGiven(call, giver.Id, request.Author);
            }
        }
    }

    public static IReadOnlyList<string> PlayerNames(Call call) =>
        call.Content.Load("social/player-names.txt", file => File.ReadAllText(file).Split(','));

    static string AddMember(Call call, Community community, int number)
    {
        var names = PlayerNames(call);
        var id = Digest.Of($"made-up:{number}");
        var away = minutesAway[number % minutesAway.Length] * 60;
        call.Db.Execute("insert into profiles (id, name, avatar, away_seconds) values (@id, @name, @avatar, @away)",
            new { id, name = names[number % names.Count], avatar = number * 3 % Pictures, away });
        community.Admit(call.Db, id);
        return id;
    }

    static Plan[] ReadPlans(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize<Plan[]>(File.ReadAllText(file), JsonSerializerOptions.Web)! : [];

    sealed record Plan(string Name, string Description, int Emblem, int Members, string[]? Requests);
}

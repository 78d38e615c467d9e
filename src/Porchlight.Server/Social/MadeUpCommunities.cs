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

    /// <summary>
    /// Founds them when they are first needed, and another whenever none of them has a seat free. Their members never leave, so
    /// they last; and since a seat that a player takes is kept however little the player plays afterwards, a flood of new
    /// accounts that fills every seat only makes room for a lone player in a community founded for it.
    /// </summary>
    public static void Ensure(Call call)
    {
        var plans = call.Content.Load("social/communities.json", ReadPlans);
        if (plans.Length == 0) return;
        if (!call.Db.ExecuteScalar<bool>("select exists (select 1 from profiles where away_seconds is not null)"))
        {
            foreach (var plan in Enumerable.Reverse(plans))
                Found(call, plan, plan.Name);
        }

        var capacity = CommunityCalls.Capacity(call);
        var roomy = plans.Where(plan => plan.Members < capacity).ToList();
        if (roomy.Count == 0 || HasRoom(call, capacity)) return;

        var founded = call.Db.ExecuteScalar<int>($"select count(distinct community) from members where profile in ({MadeUpIds})");
        var next = roomy[Math.Max(0, founded - plans.Length) % roomy.Count];
        Found(call, next, FreeName(call));
    }

    const string MadeUpIds = "select id from profiles where away_seconds is not null";

    // Whether a community with a made-up member has a seat free.
    static bool HasRoom(Call call, int capacity) => call.Db.ExecuteScalar<bool>($"""
        select exists (select 1 from (select distinct community from members where profile in ({MadeUpIds})) as made_up
            where (select count(*) from members where community = made_up.community) < @capacity)
        """, new { capacity });

    // The names that the game offers a founder, which it shows in the reader's language; once players hold all of them, the
    // first again with a number.
    static string FreeName(Call call)
    {
        var names = call.Content.Load("social/community-names.txt", file => File.Exists(file) ? File.ReadAllText(file).Split(',') : []);
        var offered = names.Select(name => name.Trim()).Where(name => name.Length > 0).DefaultIfEmpty("Open House").ToList();
        return Enumerable.Range(1, int.MaxValue)
            .SelectMany(round => offered.Select(name => round == 1 ? name : $"{name} {round}"))
            .First(name => Community.Named(call.Db, name) is null);
    }

    static void Found(Call call, Plan plan, string name)
    {
        var first = call.Db.ExecuteScalar<int>("select count(*) from profiles where away_seconds is not null");
        var community = Community.Found(call.Db, name, plan.Description, plan.Emblem, Language);
        var members = Enumerable.Range(first, plan.Members).Select(number => AddMember(call, community, number)).ToList();
        foreach (var (asker, message) in members.Skip(1).Zip(plan.Requests ?? []))
            ChatLine.Post(call, community, asker, message, ChatLine.LifeRequest);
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

namespace Porchlight.Server;

/// <summary>Founding, joining, leading and leaving a community.</summary>
static class CommunityCalls
{
    const int LongestDescription = 256;

    // As long as the game lets a founder make it; the made-up communities' names are the content's, and never sent to be founded.
    const int LongestName = 24;

    public static int Capacity(Call call) => call.Settings.Int("social.community.max.members");

    [Direct("social/CreateCommunity")]
    static void Create(Call call)
    {
        var name = call.Fields.ChosenName("name", LongestName).Trim();
        if (name.Length == 0) throw Refusal.BadRequest("The name must not be blank.");

        var founder = Profile.OfCaller(call);
        MadeUpCommunities.Ensure(call);
        if (SeenAs(call, name).Any(seen => Community.Named(call.Db, seen) is not null))
            throw new Refusal(StatusCodes.Status406NotAcceptable, "The name is taken.");

        Community.Found(call.Db, name, Description(call, "description"), call.Fields.PictureNumber(), call.Fields.Name("lang"))
            .Admit(call.Db, founder.Id);
    }

    [Direct("social/JoinCommunity")]
    static void Join(Call call)
    {
        var name = call.Fields.Name("name");
        var player = Profile.OfCaller(call);
        MadeUpCommunities.Ensure(call);
        var community = Community.Named(call.Db, name) ?? throw Refusal.NotFound("There is no such community.");
        if (Community.Of(call.Db, player.Id)?.Id == community.Id) return;
        if (community.MemberCount >= Capacity(call)) throw new Refusal(StatusCodes.Status428PreconditionRequired, "The community is full.");

        community.Admit(call.Db, player.Id);
    }

    [Direct("social/GetCommunityInfo")]
    static Reply GetInfo(Call call)
    {
        var (viewer, community) = Membership.OfMember(call, "communityName");
        var members = community.Members(call.Db);
        return SocialReply.Of(new
        {
            a = $"{community.Emblem}",
            l = members[0].ToTexts(call.Now),
            d = community.Description,
            y = viewer.ToTexts(call.Now),
            p = members.Skip(1).Where(member => member.Id != viewer.Id).SelectMany(member => member.ToTexts(call.Now)),
            t = $"{call.Now.ToUnixTimeSeconds()}",
        });
    }

    [Direct("social/RemoveFromCommunity")]
    static void Leave(Call call)
    {
        var (member, community) = Membership.OfMember(call, "name");
        community.Remove(call.Db, member.Id);
    }

    [Direct("social/KickFromCommunity")]
    static void Kick(Call call)
    {
        var (leader, community) = Membership.OfLeader(call, "name");
        var memberId = call.Fields.Name("hasz");
        if (memberId == leader.Id) throw Refusal.Forbidden("A leader leaves, and is not kicked.");
        if (!community.Remove(call.Db, memberId)) throw Refusal.NotFound("The community has no such member.");
    }

    [Direct("social/SetDescription")]
    static void SetDescription(Call call) =>
        Membership.OfLeader(call, "communityName").Community.Describe(call.Db, Description(call, "desc"));

    // The names that a reader may see for this one: the game shows a name of its own, such as a made-up community's, in the
    // reader's language, with the number after it that the dice adds, so that its words in any language are the same name.
    static IEnumerable<string> SeenAs(Call call, string name)
    {
        var space = name.LastIndexOf(' ');
        var (words, number) = space > 0 && name[(space + 1)..].All(char.IsAsciiDigit) ? (name[..space].TrimEnd(), name[space..]) : (name, "");
        var translations = call.Content.Load("translations", OwnNames);
        return translations.TryGetValue(ChosenNames.Fold(words), out var all) ? [name, .. all.Select(each => each + number)] : [name];
    }

    // Every language's words for each of the game's own names of communities, by the look of each.
    static Dictionary<string, string[]> OwnNames(string folder)
    {
        var byKey = (Directory.Exists(folder) ? Directory.GetDirectories(folder) : [])
            .SelectMany(language => FlatJson.Merge(language).Entries)
            .Where(entry => entry.Key.StartsWith("name.community.", StringComparison.Ordinal))
            .GroupBy(entry => entry.Key, entry => FlatJson.TextOf(entry.Value).Trim());
        return byKey.SelectMany(words => words.Select(word => (Seen: ChosenNames.Fold(word), All: words.Distinct().ToArray())))
            .DistinctBy(entry => entry.Seen)
            .ToDictionary(entry => entry.Seen, entry => entry.All);
    }

    static string Description(Call call, string field) => call.Fields.Text(field, LongestDescription);
}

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
        var name = call.Fields.Name("name", maxLength: LongestName).Trim();
        if (name.Length == 0) throw Refusal.BadRequest("The name must not be blank.");

        var founder = Profile.OfCaller(call);
        MadeUpCommunities.Ensure(call);
        if (Community.Named(call.Db, name) is not null) throw new Refusal(StatusCodes.Status406NotAcceptable, "The name is taken.");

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

    static string Description(Call call, string field) => call.Fields.Text(field, LongestDescription);
}

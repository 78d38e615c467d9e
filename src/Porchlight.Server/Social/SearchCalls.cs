using System.Text.RegularExpressions;

namespace Porchlight.Server;

/// <summary>Finding a community to join.</summary>
static partial class SearchCalls
{
    const int PageSize = 10;
    const int Suggestions = 20;

    // The game takes these out of a pattern, so a name has to be found without them.
    [GeneratedRegex(@"[^\w:/ ]")]
    private static partial Regex Unsearchable { get; }

    [Direct("social/GetCommunitiesToJoin")]
    static Reply Suggest(Call call)
    {
        var language = call.Fields.Name("lang", mayBeEmpty: true);
        var capacity = CommunityCalls.Capacity(call);
        MadeUpCommunities.Ensure(call);
        return SocialReply.Of(Community.WithRoom(call.Db, capacity, language, Suggestions).Select(community => community.ToTexts()));
    }

    [Direct("social/GetSearchCommunity")]
    static Reply Search(Call call)
    {
        var pattern = call.Fields.Name("searchPattern", mayBeEmpty: true).Trim();
        var page = call.Fields.Count("page");
        MadeUpCommunities.Ensure(call);
        // One more than a page tells whether another page follows.
        var remaining = Community.Names(call.Db)
            .Where(community => Unsearchable.Replace(community.Name, "").Contains(pattern, StringComparison.OrdinalIgnoreCase))
            .Skip(page * PageSize)
            .Take(PageSize + 1)
            .Select(community => community.Id)
            .ToList();
        return SocialReply.Of(new
        {
            page = remaining.Count > PageSize ? page + 1 : 0,
            result = Community.WithIds(call.Db, remaining.Take(PageSize)).Select(community => community.ToTexts()),
        });
    }

    // The game spells it this way.
    [Direct("social/GetCommunitesCount")]
    static Reply Count(Call call)
    {
        MadeUpCommunities.Ensure(call);
        return Reply.Text($"{Community.Count(call.Db)}");
    }
}

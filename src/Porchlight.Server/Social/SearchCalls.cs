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
        return SocialReply.Of(Listed(call)
            .Where(community => community.MemberCount < capacity)
            .OrderByDescending(community => community.Language == language)
            .Take(Suggestions)
            .Select(community => community.ToTexts()));
    }

    [Direct("social/GetSearchCommunity")]
    static Reply Search(Call call)
    {
        var pattern = call.Fields.Name("searchPattern", mayBeEmpty: true).Trim();
        var page = call.Fields.Count("page");
        var remaining = Listed(call)
            .Where(community => Unsearchable.Replace(community.Name, "").Contains(pattern, StringComparison.OrdinalIgnoreCase))
            .Skip(page * PageSize)
            .ToList();
        return SocialReply.Of(new
        {
            page = remaining.Count > PageSize ? page + 1 : 0,
            result = remaining.Take(PageSize).Select(community => community.ToTexts()),
        });
    }

    // The game spells it this way.
    [Direct("social/GetCommunitesCount")]
    static Reply Count(Call call) => Reply.Text($"{Listed(call).Count()}");

    static IEnumerable<Community> Listed(Call call)
    {
        MadeUpCommunities.Ensure(call);
        return Community.All(call.Db);
    }
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SearchCommunitiesContent"/> is given.</summary>
public sealed class SearchCommunitiesParameter : CommunityListParameter
{
    /// <summary>The next page of results; 0 when there is none.</summary>
    public int page;
    public required string searchedText;
}

/// <summary>The page of search results, which fetches further results by itself until it has enough.</summary>
public sealed class SearchCommunitiesContent : CommunityListContent<SearchCommunitiesParameter>
{
    const int EnoughRows = 30;

    public required ScrollView list;
    public required SceneObject nothingFound;

    int searchNumber;

    protected override string JoinReason => "search";

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        searchCommunitiesText.Text = parameter.searchedText;
        FollowUp(parameter.communities, parameter.page, parameter.searchedText);
    }

    protected override void OnGetCommunities(Community[] communities, int page, string searchedText)
    {
        searchNumber++;
        count = 0;
        content.RemoveRows();
        list.VerticalPosition = 1;
        OnDownloadedMore(communities, page, searchedText);
    }

    [Template("Social/Pages/SearchCommunities")]
    static SceneObject Build() =>
        SocialKit.Page("SearchCommunities",
            SearchBar(SocialKit.BodyWidth - 112, out var field, out var search),
            RowList(out var list).Containing(
                Column(16, Icon("glyphs/search", 150).Tinted(Palette.FadedInk), Caption(("social.search.none", "No community found"), 1000))
                    .Out(out var nothingFound)))
        .With(new SearchCommunitiesContent
        {
            searchCommunitiesButton = search,
            searchCommunitiesText = field,
            joinTemplate = SocialPopupJoinCommunity.Build(),
            communitySearchTemplate = CommunitySearch.Build(),
            list = list,
            content = list.Content,
            nothingFound = nothingFound,
        });

    void OnDownloadedMore(Community[] communities, int page, string searchedText)
    {
        AddRows(communities);
        FollowUp(communities, page, searchedText);
    }

    void FollowUp(Community[] latest, int page, string searchedText)
    {
        nothingFound.Active = count == 0;
        if (latest.Length == 0 || page == 0 || count >= EnoughRows)
            return;

        var askedDuring = searchNumber;
        social.GetCommunities(searchedText, page, null, (communities, next) =>
        {
            if (!IsDestroyed && askedDuring == searchNumber)
                OnDownloadedMore(communities, next, searchedText);
        }, FailingCalls.Failed);
    }
}

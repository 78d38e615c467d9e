namespace Porchlight.Social;

/// <summary>What <see cref="SearchCommunitiesContent"/> is given.</summary>
public sealed class SearchCommunitiesParameter : SocialContentParameter
{
    /// <summary>The next page of results; 0 when there is none.</summary>
    public int page;
    public required Community[] communities;
    public required string searchedText;

    /// <summary>Takes the community, where it was found ("best" or "search") and its row.</summary>
    public required Action<Community, string, int> onCommunityJoined;
}

// TODO(Social): the page
/// <summary>The page of search results.</summary>
public sealed class SearchCommunitiesContent : SocialContent<SearchCommunitiesParameter>
{
    [Template("Social/Pages/SearchCommunities")]
    static SceneObject Build() => SocialKit.Page("SearchCommunities").With(new SearchCommunitiesContent());
}

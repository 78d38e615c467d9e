namespace Porchlight.Social;

/// <summary>What <see cref="SocialContentBestCommunities"/> is given.</summary>
public sealed class BestCommunitiesParameter : SocialContentParameter
{
    public required Community[] communities;

    /// <summary>Takes the community, where it was found ("best" or "search") and its row.</summary>
    public required Action<Community, string, int> onCommunityJoined;

    /// <summary>Takes the results, their next page and the text that was searched for.</summary>
    public required Action<Community[], int, string> onSearchedCommunities;
    public required Action onCreateCommunityClicked;
}

// TODO(Social): the page
/// <summary>The page of suggested communities.</summary>
public sealed class SocialContentBestCommunities : SocialContent<BestCommunitiesParameter>
{
    [Template("Social/Pages/BestCommunities")]
    static SceneObject Build() => SocialKit.Page("BestCommunities").With(new SocialContentBestCommunities());
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialContentBestCommunities"/> is given.</summary>
public sealed class BestCommunitiesParameter : CommunityListParameter
{
    /// <summary>Takes the results, their next page and the text that was searched for.</summary>
    public required Action<Community[], int, string> onSearchedCommunities;
    public required Action onCreateCommunityClicked;
}

/// <summary>The page of suggested communities.</summary>
public sealed class SocialContentBestCommunities : CommunityListContent<BestCommunitiesParameter>
{
    public required Button createCommunityButton;

    protected override string JoinReason => "best";

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        createCommunityButton.AddClickListener(parameter.onCreateCommunityClicked);
    }

    protected override void OnGetCommunities(Community[] communities, int page, string searchedText) =>
        parameter.onSearchedCommunities(communities, page, searchedText);

    [Template("Social/Pages/BestCommunities")]
    static SceneObject Build() =>
        SocialKit.Page("BestCommunities",
            SearchBar(800, out var field, out var search),
            TealButton("Create", ("social.create.community", "Create your own"), 480, 96).Docked(Alignment.TopRight, 0, -10)
                .Out(out Button create),
            RowList(out var list))
        .With(new SocialContentBestCommunities
        {
            joinTemplate = SocialPopupJoinCommunity.Build(),
            communitySearchTemplate = CommunitySearch.Build(),
            content = list.Content,
            searchCommunitiesButton = search,
            searchCommunitiesText = field,
            createCommunityButton = create,
        });
}

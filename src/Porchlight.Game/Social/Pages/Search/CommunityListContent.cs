using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What both lists of communities are given.</summary>
public abstract class CommunityListParameter : SocialContentParameter
{
    public required Community[] communities;

    /// <summary>Takes the community, where it was found ("best" or "search") and its row.</summary>
    public required Action<Community, string, int> onCommunityJoined;
}

/// <summary>A page with a search field over a list of communities to join.</summary>
public abstract class CommunityListContent<T> : SocialContent<T> where T : CommunityListParameter
{
    const int FullStatus = 428;
    const float ListHeight = 520;

    public required SocialPopupJoinCommunity joinTemplate;
    public required CommunitySearch communitySearchTemplate;
    public required Button searchCommunitiesButton;
    public required TextField searchCommunitiesText;
    public required SceneObject content;

    SocialPopupJoinCommunity? joinInstance;

    public override bool hasPushedPopup => joinInstance.Exists();

    /// <summary>The rows made so far.</summary>
    protected int count { get; set; }

    /// <summary>How the statistics name this list.</summary>
    protected abstract string JoinReason { get; }

    public override void Init(GameSocialManager client, TranslationsManager translations, SocialContentParameter socialParameter)
    {
        base.Init(client, translations, socialParameter);
        searchCommunitiesButton.AddClickListener(GetCommunities);
        searchCommunitiesText.Submitted.Add(_ => GetCommunities());
        AddRows(parameter.communities);
    }

    public override void ClosePopup()
    {
        if (joinInstance.Exists())
            joinInstance.Hide();
    }

    // The server refuses a longer pattern, so the field takes no more.
    const int LongestPattern = 256;

    protected static SceneObject SearchBar(float fieldWidth, out TextField field, out Button search) =>
        Row(16,
            TextInput("SearchInput", ("social.search.hint", "Search by name"), fieldWidth).Validated()
                .Change<TextField>(field => field.CharacterLimit = LongestPattern).Out(out field),
            RoundButton("Search", "search", ("tip.search", "Search"), Tone.Teal, 96).Out(out search)).Docked(Alignment.TopLeft, 0, -10);

    protected static SceneObject RowList(out ScrollView list) =>
        Inset(SocialKit.BodyWidth, ListHeight, ScrollColumn(SocialKit.BodyWidth - 24, ListHeight - 24, 6).Out(out list))
            .Docked(Alignment.Bottom);

    protected abstract void OnGetCommunities(Community[] communities, int page, string searchedText);

    protected void AddRows(Community[] communities)
    {
        foreach (var community in communities)
            communitySearchTemplate.CloneOwner(content).Init(community, count++, OnJoin, OnDescriptionClicked);
    }

    void GetCommunities()
    {
        var searchedText = searchCommunitiesText.Text;
        social.GetCommunities(searchedText, 0, commonMethods.block, (communities, page) =>
        {
            commonMethods.unblock();
            if (!IsDestroyed)
                OnGetCommunities(communities, page, searchedText);
        }, UnblockAndLog);
    }

    void OnDescriptionClicked(Community community, int index) => joinInstance = Open(joinTemplate, new JoinCommunityParameter
    {
        index = index,
        community = community,
        description = OwnWords.CommunityDescriptions.InReadersLanguage(community.description),
        playerCount = community.playerCount,
        emblem = social.GetEmblem(community.avatar),
        onJoin = OnJoin,
    });

    void OnJoin(Community community, int index) =>
        social.JoinCommunity(community, commonMethods.block, joined => OnCommunityJoined(joined, index), OnErrorCommunityJoined);

    void OnCommunityJoined(Community community, int index)
    {
        commonMethods.unblock();
        parameter.onCommunityJoined(community, JoinReason, index);
    }

    void OnErrorCommunityJoined(HttpRequest request)
    {
        commonMethods.unblock();
        SocialKit.ShowTextOnAssertion(request.Status == FullStatus, "social.community.full", "This community is full");
    }
}

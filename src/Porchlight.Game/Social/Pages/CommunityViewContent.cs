namespace Porchlight.Social;

/// <summary>What <see cref="CommunityViewContent"/> is given.</summary>
public sealed class CommunityViewParameter : SocialContentParameter
{
    public SocialEngine.PlayerData player;
    public required string communityName;
    public CommunityData data;
    public required Action onLeaveCommunity;
}

// TODO(Social): the page
/// <summary>The page of the player's own community: its members and its chat.</summary>
public sealed class CommunityViewContent : SocialContent<CommunityViewParameter>
{
    [Template("Social/Pages/CommunityView")]
    static SceneObject Build() => SocialKit.Page("CommunityView").With(new CommunityViewContent());
}

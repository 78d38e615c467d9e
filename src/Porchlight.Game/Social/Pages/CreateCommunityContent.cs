namespace Porchlight.Social;

/// <summary>What <see cref="CreateCommunityContent"/> is given.</summary>
public sealed class CreateCommunityParameter : SocialContentParameter
{
    public required Action<Community> onCommunityCreated;
    public required Action<HttpRequest> onErrorCommunityCreated;
}

// TODO(Social): the page
/// <summary>The page on which a community is founded.</summary>
public sealed class CreateCommunityContent : SocialContent<CreateCommunityParameter>
{
    [Template("Social/Pages/CreateCommunity")]
    static SceneObject Build() => SocialKit.Page("CreateCommunity").With(new CreateCommunityContent());
}

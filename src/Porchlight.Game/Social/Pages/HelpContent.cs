namespace Porchlight.Social;

/// <summary>What <see cref="HelpContent"/> is given.</summary>
public sealed class HelpParameter : SocialContentParameter;

// TODO(Social): the page
/// <summary>The page for a player who has not unlocked the communities yet.</summary>
public sealed class HelpContent : SocialContent<HelpParameter>
{
    [Template("Social/Pages/Help")]
    static SceneObject Build() => SocialKit.Page("Help").With(new HelpContent());
}

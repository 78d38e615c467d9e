namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupLeftCommunity"/> is given.</summary>
public sealed class LeftCommunityParameter : SocialPopupParameter
{
    public required string communityName;
}

// TODO(Social): the popup
/// <summary>Confirms that the player has left a community.</summary>
public sealed class SocialPopupLeftCommunity : SocialPopup<LeftCommunityParameter>
{
    public const string Path = "Social/Popups/LeftCommunity";

    [Template(Path)]
    static SceneObject Build() =>
        SocialKit.DismissibleFrame("LeftCommunity", out var outside).With(new SocialPopupLeftCommunity { outsideAreaButton = outside });
}

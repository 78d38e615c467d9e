namespace Porchlight.Social;

/// <summary>How the social screen is opened.</summary>
public sealed class SocialStateParameter : StartParameter
{
    public bool isPreview;
    public Action? onClose;
}

// TODO(Social): the screen; without a template it closes itself
/// <summary>The screen of the player's team.</summary>
public sealed class SocialState : VandrelState<UIConnector>;

namespace Porchlight.Social;

/// <summary>How the community screen is opened, and what closes it.</summary>
public sealed class SocialStateParameter : StartParameter
{
    public bool isPreview;
    public Action? onClose;
}

// TODO(Social): the screen; without a template it closes itself
/// <summary>The community screen.</summary>
public sealed class SocialState : VandrelState<UIConnector>;

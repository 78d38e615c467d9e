namespace Porchlight.Social;

/// <summary>How the community screen is opened, and what closes it.</summary>
public sealed class SocialStateParameter : StartParameter
{
    /// <summary>Shows only the help page, and sends nothing.</summary>
    public bool isPreview;

    /// <summary>Called once the screen is hidden, as it takes itself off the stack.</summary>
    public Action? onClose;
}

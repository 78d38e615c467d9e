namespace Porchlight.Social;

/// <summary>How the community screen is opened, and what closes it.</summary>
public sealed class SocialStateParameter : StartParameter
{
    /// <summary>Shows only the help page, and sends nothing.</summary>
    public bool isPreview;

    /// <summary>Called once the screen is hidden. It has to pop the screen, which never pops itself.</summary>
    public Action? onClose;
}

/*
 * Gives TitleScreen its way to the parts that TitleTemplate builds. Being required, none can be
 * left out there.
 */
namespace Porchlight.States;

/// <summary>The widgets of <see cref="TitleScreen"/>.</summary>
public sealed class TitleScreenConnector : UIConnector
{
    public required Button acceptButton;
    /// <summary>
    /// The state fades this inner group, while the clips fade the group on "Consent" around it, so
    /// neither overwrites the other.
    /// </summary>
    public required CanvasGroup consentPanel;
    public required Button openPolicy;
    public required Button chooserButton;
    public required TextComponentProvider headerText;
    public required TextComponentProvider mainText;
    public required TextComponentProvider moreInfoText;
    public required TextComponentProvider acceptText;
    public required TextComponentProvider playText;
    public required Animator animator;
    public required Button startButton;
}

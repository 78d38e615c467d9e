/*
 * Fills a ready-made window through Init, which sets both texts, adds the action to the button and
 * moves the given content under contentParent.
 */
namespace Porchlight.Ui;

/// <summary>A window with a header, a body and one button.</summary>
public sealed class PopupWindowSmall : Component
{
    public required MultipleText headerText;
    public required MultipleText buttonText;
    public required Button mainButton;
    public required SceneObject contentParent;

    public void Init(string headerText, string buttonText, SceneObject content, Action? action)
    {
        (this.headerText.text, this.buttonText.text) = (headerText, buttonText);
        // Listeners are added, not replaced, so Init is meant to run once for each window.
        mainButton.AddClickListener(action);
        content.SetParent(contentParent);
    }
}

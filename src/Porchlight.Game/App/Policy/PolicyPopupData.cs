/*
 * Carries one popup's content from the settings to the screen. The popupId is the index of its
 * settings, and the default of -1 matches none of them.
 */
namespace Porchlight.App;

/// <summary>What one policy popup shows.</summary>
public sealed record PolicyPopupData(
    int popupId = -1,
    bool showCheckbox = false,
    string url = "",
    string messageKey = PolicyPopupData.DefaultMessageKey,
    string defaultText = "",
    string context = "")
{
    public const string DefaultMessageKey = "policy.popup.message";
}

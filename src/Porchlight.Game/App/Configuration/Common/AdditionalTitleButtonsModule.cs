/*
 * Declares a switch and a link for each button and reads them back by number. Declaration and
 * look-up build their keys with the same two helpers, so a renamed key stays in step.
 */
namespace Porchlight.App;

/// <summary>Up to nine link buttons for the title screen, numbered from 1.</summary>
public sealed class AdditionalTitleButtonsModule : ModelModule
{
    const int ButtonCount = 9;

    public override void FillModelDescription(ModelDescription description)
    {
        for (var number = 1; number <= ButtonCount; number++)
        {
            description.AddDescription(EnabledKey(number), false);
            description.AddDescription(LinkKey(number), "");
        }
    }

    public bool IsButtonEnabled(int number) => Read(EnabledKey(number), false);

    public string GetButtonLink(int number) => Read(LinkKey(number), "");

    /// <summary>
    /// Number 3 gives title.additional.button.3.enabled.
    /// </summary>
    static string EnabledKey(int number) => $"title.additional.button.{number}.enabled";

    static string LinkKey(int number) => $"title.additional.button.{number}.link";
}

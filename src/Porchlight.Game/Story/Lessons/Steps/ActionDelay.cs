/*
 * Holds a lesson for a number of seconds, kept as the text of the step's element.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Lets some game time pass.</summary>
public sealed class ActionDelay : ActionInfo
{
    public float seconds;

    public override void Serialize(XElement element) => element.Value = seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture matches Serialize, so 0.5 reads back the same under any locale; text
    /// that is no number throws.
    /// </summary>
    public override void Deserialize(XElement element) => seconds = float.Parse(element.Value, CultureInfo.InvariantCulture);

    public override IEnumerator Logic()
    {
        yield return Wait.Seconds(seconds);
    }

    public override string GetDetails() => string.Create(CultureInfo.InvariantCulture, $"{seconds:F2} sec.");
}

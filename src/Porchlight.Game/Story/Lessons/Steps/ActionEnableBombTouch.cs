/*
 * Sets the session rule's touch flag from a saved value. ActionLimitInteraction and ActionSay
 * write the same flag, so whichever of them runs last decides.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Allows or forbids setting special chips off with a tap.</summary>
public sealed class ActionEnableBombTouch : ActionInfo
{
    public bool enableBomb;

    public override void Serialize(XElement element) => element.WriteBit("enableBomb", enableBomb);

    public override void Deserialize(XElement element) => enableBomb = element.ReadBit("enableBomb", enableBomb);

    public override IEnumerator Logic()
    {
        Session.rule.Input.EnableTouch = enableBomb;
        yield return null;
    }
}

/*
 * Switches the highlight of the hub's social button, and after switching it on holds the lesson
 * until the click is reported.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Lights the hub's community button up until it is clicked, or puts that light out.</summary>
public sealed class ActionHighlightSocial : ActionInfo
{
    public bool social;

    public override void Serialize(XElement element) => element.SetAttributeValue("social", social);

    public override void Deserialize(XElement element) => social = element.ReadBool("social", social);

    public override IEnumerator Logic()
    {
        var clicked = false;
        yield return Poll(static () => CurrentScreen is States.RoomGameplay);
        ((States.RoomGameplay)CurrentScreen!).metagameSocialLiveOpsController.HighlightSocialButton(social, () => clicked = true);
        // With social false the condition fails at once, so putting the light out waits for no
        // click.
        yield return Wait.While(() => social && !clicked);
    }

    public override string GetDetails() => "Highlight social button";
}

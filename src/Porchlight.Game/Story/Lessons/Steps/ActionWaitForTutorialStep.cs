using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Waits until the main tutorial is at one step; for a step that it has passed, for ever.</summary>
public sealed class ActionWaitForTutorialStep : ActionInfo
{
    public TutorialEnum type;

    public override void Serialize(XElement element) => element.SetAttributeValue("type", (int)type);

    public override void Deserialize(XElement element) => type = (TutorialEnum)element.ReadInt("type", (int)type);

    public override IEnumerator Logic() => Poll(() => Manager.Get<TutorialManager>().GetStep() == type);

    public override string GetDetails() => "Wait for tutorial to change state :|";
}

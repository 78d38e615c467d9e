using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Waits until a content of a certain name is about to be destroyed.</summary>
public sealed class ActionOnDestroyTrigger : ActionInfo
{
    public string contentName = "";

    bool isComplete;

    public override void Serialize(XElement element) => element.Value = contentName;

    public override void Deserialize(XElement element) => contentName = element.Value;

    public override IEnumerator Logic()
    {
        Project.onSlotContentPrepareToDestroy.Add(Notice);
        while (!isComplete)
            yield return Wait.EndOfFrame;
        Project.onSlotContentPrepareToDestroy.Remove(Notice);
    }

    // A lesson cut short in the middle of this step must not leave it listening in the levels that follow.
    public override void OnDialogueComplete() => Project.onSlotContentPrepareToDestroy.Remove(Notice);

    public override string GetDetails() => $"Item to destroy: {contentName}";

    void Notice(ISlotContent content) => isComplete |= content.Owner.Name.Equals(contentName, StringComparison.OrdinalIgnoreCase);
}

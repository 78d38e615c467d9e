using System.Xml.Linq;
using Porchlight.Lessons;

namespace Porchlight.Story;

/// <summary>Shows a line in a speech bubble until the player taps it away.</summary>
public sealed class ActionSay : ActionInfo
{
    public ActionCharacter.Corner corner;
    public bool localized;
    public string key = "";
    public string text = "";

    SpeechBubble? bubble;

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("corner", (int)corner);
        element.WriteBit("localized", localized);
        element.Write(localized ? ("key", key) : ("text", text));
    }

    public override void Deserialize(XElement element)
    {
        corner = (ActionCharacter.Corner)element.ReadInt("corner", (int)corner);
        localized = element.ReadBit("localized", localized);
        if (localized)
            key = element.ReadText("key", key);
        else
            text = element.ReadText("text", text);
    }

    public override void OnDialogueStart()
    {
        if (bubble.Exists())
            return;

        bubble = Content.Emit<SpeechBubble>();
        bubble.Owner.SetParent(dialogue.canvas.Owner, keepWorldPlace: false);
        bubble.Owner.Stretched().Scaled(1).Inactive();
    }

    public override IEnumerator Logic()
    {
        bubble!.Say(localized ? Texts.Get(key, key) : text, ActionCharacter.current.GetValueOrDefault(corner));
        if (!bubble.Owner.Active)
            yield return bubble.Show();

        yield return Wait.While(() => bubble.Exists() && !bubble.clicked);
        if (bubble.Exists())
            yield return bubble.Hide();
    }

    public override void OnDialogueComplete()
    {
        if (bubble.Exists())
            bubble.Kill();
        bubble = null;
    }

    public override IEnumerable<(string Label, string Value)> GetState() => [("Last Speach", GetDetails())];

    public override string GetDetails() => localized ? $"{corner}: @{key}" : $"{corner}: {text}";
}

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
        var move = MoveAsked();
        if (move is not null)
            OpenTheBoard(move.Value.Cells, move.Value.Wait);
        if (!bubble.Owner.Active)
            yield return bubble.Show();

        if (move is null)
            yield return Wait.While(() => bubble.Exists() && !bubble.clicked);
        else
            yield return WaitForReach();
        if (bubble.Exists())
            yield return bubble.Hide();
    }

    /// <summary>
    /// The cells and the wait of the move that this line asks for, when only the setting up of that move stands between the two:
    /// the player makes the move at once, and it is taken as the move rather than as a tap on the line.
    /// </summary>
    (List<Int2> Cells, ActionWaitNextMove Wait)? MoveAsked()
    {
        List<Int2>? cells = null;
        foreach (var step in dialogue.StepsAfter(this))
        {
            switch (step)
            {
                case ActionLimitInteraction { disable: false } limit:
                    cells = limit.slots;
                    break;
                case ActionCharacter or ActionHelper or ActionHighlightSlots:
                    break;
                case ActionWaitNextMove wait when cells is { Count: > 0 }:
                    return (cells, wait);
                default:
                    return null;
            }
        }

        return null;
    }

    void OpenTheBoard(List<Int2> cells, ActionWaitNextMove wait)
    {
        bubble!.LetPressesThrough();
        dialogue.movesWhenOpened = Session.GetMovesCount();
        Slot.interactive = [.. cells];
        if (wait.touchBombs)
            Session.rule.Input.EnableTouch = true;
    }

    // Any press ends the line, as a tap on it would; one on the open cells also goes on to the board.
    IEnumerator WaitForReach()
    {
        yield return null;
        yield return Wait.Until(() => !bubble.Exists() || Input.PointerPressed || Session.GetMovesCount() != dialogue.movesWhenOpened);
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

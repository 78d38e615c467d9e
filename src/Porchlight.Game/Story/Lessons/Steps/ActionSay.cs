using System.Xml.Linq;
using Porchlight.Lessons;
using R3;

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
        var booster = BoosterAsked();
        if (booster is not null)
            bubble.LetPressesThrough();
        var opening = move is null && booster is null ? OpeningAfter() : null;
        if (opening is not null)
        {
            opening.Apply();
            bubble.LetPressesBesideThrough();
        }
        if (!bubble.Owner.Active)
            yield return bubble.Show();
        if (booster is not null)
            LiftTheBooster(booster.Value);

        if (opening is not null)
            yield return WaitForPress();
        else if (move is null && booster is null)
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

    /// <summary>
    /// The lifting of the booster whose button this line leads to, when only the setting up of that click stands between the two:
    /// the player clicks the button at once, and it is taken as the click rather than as a tap on the line.
    /// </summary>
    (ActionHighlightBooster Highlight, List<ActionLimitInteraction> Limits)? BoosterAsked()
    {
        if (CurrentScreen is not States.Minigame)
            return null;

        var limits = new List<ActionLimitInteraction>();
        ActionHighlightBooster? lifting = null;
        foreach (var step in dialogue.StepsAfter(this))
        {
            switch (step)
            {
                case ActionCharacter:
                    break;
                case ActionLimitInteraction { disable: false } limit when lifting is null:
                    limits.Add(limit);
                    break;
                case ActionHighlightBooster highlight when lifting is null:
                    lifting = highlight;
                    break;
                case ActionWaitForBoosterActivation when lifting is not null:
                    return (lifting, limits);
                default:
                    return null;
            }
        }

        return null;
    }

    /// <summary>
    /// The step that opens the whole board, when only that and the characters' comings and goings follow this line: the board opens
    /// with the line, so that a tap or a swap of the chip that the line speaks of is taken as that, and not only as a tap on the line.
    /// </summary>
    ActionLimitInteraction? OpeningAfter()
    {
        ActionLimitInteraction? opening = null;
        foreach (var step in dialogue.StepsAfter(this))
        {
            switch (step)
            {
                case ActionCharacter:
                    break;
                case ActionLimitInteraction { disable: true } limit:
                    opening = limit;
                    break;
                default:
                    return null;
            }
        }

        return opening;
    }

    // The button is lifted once the line is up, so that the line is read before the hand points past it. A notice may have
    // opened over the level meanwhile; the button is the level's all the same.
    void LiftTheBooster((ActionHighlightBooster Highlight, List<ActionLimitInteraction> Limits) asked)
    {
        if (Manager.Get<StateMachineManager>().OpenStates.OfType<States.Minigame>().FirstOrDefault() is not { } minigame)
            return;

        var (highlight, limits) = asked;
        limits.ForEach(limit => limit.Apply());
        dialogue.boosterByLine = (true, false);
        minigame.boosterClickEvent.Take(1).Subscribe(_ => dialogue.boosterByLine.Clicked = true).AddTo(dialogue.subscribeObject);
        minigame.HighlightBooster(highlight.boosterName);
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
        yield return Wait.Until(() => !bubble.Exists() || Input.PointerPressed || MoveMade());
    }

    // A tap on the balloon ends the line, and so does a press anywhere else, which the open board takes as well.
    IEnumerator WaitForPress()
    {
        yield return null;
        yield return Wait.Until(() => !bubble.Exists() || bubble.clicked || Input.PointerPressed);
    }

    bool MoveMade() => dialogue.movesWhenOpened is { } moves && Session.GetMovesCount() != moves;

    public override void OnDialogueComplete()
    {
        if (bubble.Exists())
            bubble.Kill();
        bubble = null;
    }

    public override IEnumerable<(string Label, string Value)> GetState() => [("Last Speach", GetDetails())];

    public override string GetDetails() => localized ? $"{corner}: @{key}" : $"{corner}: {text}";
}

/*
 * Brings the speaker on in the given pose and side, moves it to the front and fills the speech
 * bubble. The finish callback is kept until a click comes while the bubble allows going on.
 */
namespace Porchlight.DialogueEngine;

/// <summary>A character says a line, which stays until the player clicks.</summary>
public sealed class SpeakAction : Action
{
    public Side side;
    public string who = DefaultCharacter;
    public string say = "Hello there!";
    public string pose = Character.NeutralPose;
    public bool darkHeader;

    Action<int>? onFinish;

    public override void Preform(Action<int> onFinish)
    {
        dialog.ActivateCharacter(who, pose, side);
        Stage.SetCharFront(who);
        Stage.speechBubble.ShowText(Character.ShownName(who), side, Texts.Get(NodeKey, say), darkHeader);
        this.onFinish = onFinish;
    }

    public override void OnClick()
    {
        // A click that comes too early is dropped, not remembered, so the player has to click
        // again.
        if (Stage.speechBubble.allowNext)
            onFinish?.Invoke(0);
    }

    public override string GetCharacterNeeded() => who;

    public override string[] ExportData() => [say];
}

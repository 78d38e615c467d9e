using Porchlight.Story;

namespace Porchlight.Headless;

// The story's dialogues. A game has the shipped ones only if its setup says TellsStory.
public sealed partial class TestGame
{
    readonly Dictionary<string, string> ownDialogues = [];

    public StoryManager Story => StoryManager.instance;

    /// <summary>The line in the speech bubble, typed out or not.</summary>
    public string SpokenLine => Story.currentCanvas?.speechBubble.mainText.Text ?? "";

    bool IsStoryTold => Story is { IsDialogueRunning: true, traverser.dialogueFinished: false };

    /// <summary>Supplies the file of a dialogue, in place of any shipped one.</summary>
    public TestGame WithDialogue(string name, string json)
    {
        ownDialogues[name] = json;
        return this;
    }

    /// <summary>Starts a dialogue before a plain background, which spares drawing the room.</summary>
    public TestGame StartDialogue(string name, Action? onFinish = null)
    {
        BlurBackground.backedUpTexture ??= new(1, 1);
        Story.StartDialog(name, null, onFinish);
        return this;
    }

    /// <summary>Waits until the line may be dismissed, and clicks it away.</summary>
    public TestGame NextLine() => Until(() => Story.currentCanvas!.speechBubble.allowNext).ClickStage();

    /// <summary>Clicks through the dialogue on stage and any that wait behind it, until the stage is gone.</summary>
    public TestGame ReadDialogues() => Until(() =>
    {
        if (IsStoryTold)
            ClickStage();
        return !Story.IsDialogueRunning;
    }, Patience, "the end of the dialogue");

    /// <summary>The same with the skip button.</summary>
    public TestGame SkipDialogues()
    {
        while (Until(() => IsStoryTold || !Story.IsDialogueRunning).IsStoryTold)
            Click(Story.currentCanvas!.skipButton);
        return this;
    }

    TestGame ClickStage() => Click(new Vector2(Screen.Width / 2, Screen.Height * 0.9f));

    void SupplyDialogues() => DialogueObject.ReadFile =
        name => ownDialogues.GetValueOrDefault(name) ?? (Setup.TellsStory ? DialogueObject.ReadShipped(name) : null);
}

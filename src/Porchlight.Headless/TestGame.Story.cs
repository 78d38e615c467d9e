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
    /// <param name="option">What to pick in every choice.</param>
    public TestGame ReadDialogues(int option = 0) => Until(() =>
    {
        if (IsStoryTold && !TryClick("Story/Claim") && !TryPick(option))
            ClickStage();
        return !Story.IsDialogueRunning;
    }, Patience, "the end of the dialogue");

    /// <summary>The same with the skip button, where there is one.</summary>
    public TestGame SkipDialogues()
    {
        while (Until(() => IsStoryTold || !Story.IsDialogueRunning).IsStoryTold)
            _ = Story.currentCanvas!.skipButton.Owner.Active ? Click(Story.currentCanvas.skipButton) : ReadDialogues();
        return this;
    }

    /// <summary>Clicks through the lines until a widget of the stage can be clicked.</summary>
    public TestGame ReadUntil(string path) => Until(() => CanClick(path) || !ClickStage().IsStoryTold);

    // A telephone with a single person has it chosen already, and only its call button to press.
    bool TryPick(int option) =>
        TryClick($"Answer{option}/Pick") || TryClick($"Slot{option}/Pick") || (TryClick($"Number{option}") && TryClick("Telephone/Call"))
        || TryClick("Telephone/Call");

    bool TryClick(string path)
    {
        var canClick = CanClick(path);
        if (canClick)
            Click(Canvas.ScreenCenterOf(FindAll(path)[^1]));
        return canClick;
    }

    TestGame ClickStage() => Click(new Vector2(Screen.Width / 2, Screen.Height * 0.9f));

    void SupplyDialogues() => DialogueObject.ReadFile =
        name => ownDialogues.GetValueOrDefault(name) ?? (Setup.TellsStory ? DialogueObject.ReadShipped(name) : null);
}

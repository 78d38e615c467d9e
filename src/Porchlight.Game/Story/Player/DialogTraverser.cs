/*
 * Initializes the actions of the nodes, then performs the current node and hands it NextNode as
 * the way to report its choice. The keeper holds the current node and resolves the choice; when
 * there is no next node, or on a skip, FinishDialogue runs the finish callback once. After that,
 * clicks and late choices are ignored.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Walks one dialogue from node to node, along the edges that its actions choose.</summary>
public sealed class DialogTraverser(
    DialogueKeeper dialog, System.Action onFinish, Dictionary<string, Character> preparedCharacters, string initiator)
{
    /// <summary>
    /// Counts the Perform calls now on the stack; an action that answers later lets it fall back
    /// first.
    /// </summary>
    int nestedSteps;

    /// <summary>What started the dialogue, such as a category of furniture.</summary>
    public string initiator { get; } = initiator;

    public bool dialogueFinished { get; private set; }

    public DialogueCanvas GetCanv() => dialog.dialogCanvas;

    public string DialogName() => dialog.dialogName.ToLowerInvariant();

    public int CurrentNodeIndex() => dialog.currentNode!.nodeIndex;

    public void StartDialog()
    {
        // Comes before the first Perform, since instant actions may run several nodes within it.
        foreach (var node in dialog.graph.nodes)
            node.action.Init(this);
        Log.Info($"{dialog.dialogName} : dialog started");
        PerformCurrent();
    }

    public void OnClick()
    {
        if (!dialogueFinished)
            dialog.currentNode!.action.OnClick();
    }

    public void FinishDialogue(bool skipped)
    {
        if (dialogueFinished)
            return;

        // Set before onFinish, so a finish requested from inside the callback returns at once.
        dialogueFinished = true;
        Log.Info($"{dialog.dialogName} : dialog finish");
        onFinish();
        MatchStatSender.get.OnDialogueSeen(DialogName(), skipped);
    }

    public void ActivateCharacter(string name, string pose, Side side)
    {
        // A character prepared earlier may have been destroyed since, and is then fetched anew.
        if (!preparedCharacters.TryGetValue(name, out var character) || !character.Exists())
            preparedCharacters[name] = character = StoryManager.instance.charactersRepo.GetCharacter(name);
        GetCanv().ShowCharacterAtPoint(character, pose, side);
    }

    public void DeactivateCharacter(string name) => GetCanv().DeactiveCharacter(name);

    void NextNode(int choice)
    {
        if (dialogueFinished)
            return;

        if (dialog.SetNext(choice))
            PerformCurrent();
        else
            FinishDialogue(skipped: false);
    }

    // Instant actions follow each other inside one call, so a ring of them would overflow the stack.
    void PerformCurrent()
    {
        // With 3 nodes, a run without repeats nests 3 deep; a ring is stopped at the fifth nested
        // call, where nestedSteps is 4.
        if (nestedSteps > dialog.graph.nodes.Count)
        {
            Log.Error($"The dialogue \"{dialog.dialogName}\" is damaged: it runs in a circle without waiting.");
            FinishDialogue(skipped: true);
            return;
        }

        nestedSteps++;
        dialog.currentNode!.Perform(NextNode);
        nestedSteps--;
    }
}

namespace Porchlight.DialogueEngine;

/// <summary>Base of what a node of a dialogue does. Its public fields are the keys of the file, and keep their spelling for it.</summary>
public class Action
{
    protected const string DefaultCharacter = "Dodiz";

    protected DialogTraverser dialog { get; private set; } = null!;

    protected DialogueCanvas Stage => dialog.GetCanv();

    /// <summary>The key under which the texts and settings of the current node stand.</summary>
    protected string NodeKey => $"{dialog.DialogName()}.{dialog.CurrentNodeIndex()}";

    public void Init(DialogTraverser traverser) => dialog = traverser;

    /// <summary>Plays the action, which reports once, now or later, which edge to follow.</summary>
    public virtual void Preform(Action<int> onFinish)
    {
        Apply();
        onFinish(0);
    }

    public virtual string GetCharacterNeeded() => "";

    public virtual void OnClick() { }

    /// <summary>The texts that are translated under the node's own key.</summary>
    public virtual string[] ExportData() => [];

    /// <summary>Any other texts, by their keys.</summary>
    public virtual Dictionary<string, string> GetKeys(int nodeNumber, string dialogName) => [];

    /// <summary>The work of an action that finishes at once.</summary>
    protected virtual void Apply() { }
}

namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>One dialogue of the story, as its file describes it.</summary>
public sealed class DialogueKeeper
{
    public static DialogueKeeper? LoadDialogFiles(string name) => null;

    public bool IsValid() => false;

    public bool ContainsActionType<T>() => false;
}

/// <summary>The action with which the player picks a style inside a dialogue.</summary>
public sealed class BigChoiceFurniture;

namespace Porchlight.Story;

/// <summary>Base of the backgrounds that a dialogue can name.</summary>
public class DBackground : Component
{
    public DialogueCanvas? dialogueCanvas;

    public virtual void Init(BackgroundInit? start, Action? onShown) { }

    public virtual void OnFinish(Action? onFinish)
    {
        onFinish?.Invoke();
        Owner.Destroy();
    }

    /// <summary>Base of what a background may be told when it is put up.</summary>
    public abstract record BackgroundInit;
}

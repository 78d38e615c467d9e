namespace Porchlight.Story;

/// <summary>Base of the backgrounds that a dialogue can name.</summary>
public class DBackground : Component
{
    // TODO(Story): make this the DialogueCanvas, and add Init with its BackgroundInit
    public Component? dialogueCanvas;

    public virtual void OnFinish(Action? onFinish)
    {
        onFinish?.Invoke();
        Owner.Destroy();
    }
}

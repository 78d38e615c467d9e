namespace Porchlight.Story;

/// <summary>Base of the full-screen transitions that a dialogue can name.</summary>
public class DTransition : Component
{
    public virtual void Show(Action? onFinish, float duration) => onFinish?.Invoke();

    public virtual void Hide(Action? onFinish, float duration) => onFinish?.Invoke();
}

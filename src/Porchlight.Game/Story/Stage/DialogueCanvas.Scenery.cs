using Movement = Porchlight.DialogueEngine.Movement;

namespace Porchlight.Story;

// The background behind the stage and the transition before it.
public sealed partial class DialogueCanvas
{
    public required SceneObject backgroundPosition;
    public required SceneObject transitionPosition;

    DTransition? currentTransition;

    // Set while the old background leaves. A later request takes its place, and the end of the dialogue drops it.
    Action? nextBackground;

    public DBackground? backgroundObject { get; private set; }

    static DialogueTransitions Scenery => StoryManager.instance.transitions;

    /// <summary>Lets the present background leave, and then puts up the named one, if there is such a one.</summary>
    public void BackgroundAction(string name, DBackground.BackgroundInit? start, Action? onShown)
    {
        var isChanging = nextBackground is not null;
        nextBackground = () => SetBackground(name, start, onShown);
        if (!isChanging)
            TakeDownBackground(() => nextBackground?.Invoke());
    }

    public void TakeDownBackground(Action onGone)
    {
        var leaving = backgroundObject;
        backgroundObject = null;
        if (leaving.Exists())
            leaving.OnFinish(onGone);
        else
            onGone();
    }

    public void UseTransition(string name, Movement movement, Action onFinish, float duration)
    {
        if (currentTransition?.Owner.Name != name)
        {
            currentTransition?.Owner.Destroy();
            currentTransition = Scenery.GetTransition(name, transitionPosition);
        }

        if (currentTransition is null)
            onFinish();
        else if (movement == Movement.Hide)
            currentTransition.Hide(onFinish, duration);
        else
            currentTransition.Show(onFinish, duration);
    }

    void SetBackground(string name, DBackground.BackgroundInit? start, Action? onShown)
    {
        nextBackground = null;

        // A see-through background lets clicks through when it leaves, but here the dialogue goes on.
        Owner.Require<CanvasGroup>().BlocksRays = true;
        backgroundObject = Scenery.GetBackground(name, backgroundPosition);
        backgroundObject?.dialogueCanvas = this;
        backgroundObject?.Init(start, onShown);
    }
}

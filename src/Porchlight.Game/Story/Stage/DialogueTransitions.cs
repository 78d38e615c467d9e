namespace Porchlight.Story;

/// <summary>The backgrounds and transitions that a dialogue can name.</summary>
public sealed class DialogueTransitions(List<SceneObject> backgrounds, List<SceneObject> transitions)
{
    public DBackground? GetBackground(string name, SceneObject parent) => backgrounds.CloneNamed(name, parent)?.Require<DBackground>();

    public DTransition? GetTransition(string name, SceneObject parent) => transitions.CloneNamed(name, parent)?.Require<DTransition>();
}

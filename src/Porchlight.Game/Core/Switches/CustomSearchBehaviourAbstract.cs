namespace Porchlight.Core;

/// <summary>The base of a search over the scene that is run on an object with a text, as a component.</summary>
public abstract class CustomSearchBehaviourAbstract : Component
{
    public abstract Action<SceneObject, string> GetFunction();

    /// <summary>What runs after the last result: nothing, shared by every search.</summary>
    public static Action<SceneObject, string> GetLastAction() => CustomSearch.LastAction;
}

/// <summary>The same search base, for a search that is not a component.</summary>
public abstract class CustomSearchBehaviourAbstractPure
{
    public abstract Action<SceneObject, string> GetFunction();

    public static Action<SceneObject, string> GetLastAction() => CustomSearch.LastAction;
}

static class CustomSearch
{
    public static Action<SceneObject, string> LastAction => field ??= static (_, _) => { };
}
